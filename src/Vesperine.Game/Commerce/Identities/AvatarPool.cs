namespace Vesperine.Commerce;

/// <summary>The names and pictures from which the generated players of one gender are made.</summary>
public sealed class AvatarPool(string genderStr, int imagesCount)
{
    public readonly int imagesCount = imagesCount;
    public readonly List<string> names = [];

    private readonly List<PlayerInfo> preGeneratedInfos = [];
    private int preGeneratedIndex;

    /// <summary>Makes one identity for each picture, in random order.</summary>
    public void PreGenerate()
    {
        preGeneratedInfos.Clear();
        for (var image = 0; image < imagesCount; image++)
        {
            preGeneratedInfos.Add(FillInfo(new PlayerInfo(), image, Rng.Range(0, int.MaxValue)));
        }

        RandomUtils.Shuffle(preGeneratedInfos);
    }

    /// <summary>Hands out every identity once before any repeats.</summary>
    public PlayerInfo NextPreGenerated()
    {
        Requirements.Require(preGeneratedInfos.Count > 0, "PreGenerate infos first!");
        return preGeneratedInfos[preGeneratedIndex++ % preGeneratedInfos.Count];
    }

    public PlayerInfo FillInfo(PlayerInfo info, int imageIndex, int nameIndex)
    {
        info.avatar = new AvatarPicUrl($"{Constants.avatarsBaseUrl}{genderStr}/{(imageIndex % imagesCount) + 1:0000}.jpg");
        info.name = names.Count > 0 ? names[nameIndex % names.Count] : $"{nameIndex}";
        return info;
    }
}
