namespace Vesperine.Framework;

/// <summary>A developer switch that is on while an empty file of its name lies in the data folder.</summary>
public sealed class OneBooleanFile(string filePath)
{
    public bool value
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            if (value)
            {
                FileUtils.WriteAllText(DataFolder.PathOf(filePath), "");
            }
            else
            {
                File.Delete(DataFolder.PathOf(filePath));
            }

            IOUtils.SyncFs();
            field = value;
        }
    } = File.Exists(DataFolder.PathOf(filePath));
}
