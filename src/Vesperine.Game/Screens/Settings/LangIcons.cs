namespace Vesperine.Screens;

/// <summary>The flags of the languages.</summary>
public static class LangIcons
{
    public static Sprite? LoadIcon(Lang lang)
    {
        var path = $"LangIcons/{lang}";
        var flag = Resources.FindSprite(path);
        if (flag is null)
        {
            EngineLog.Error($"LangIcon sprite resource not found: \"{path}\"");
        }

        return flag;
    }
}
