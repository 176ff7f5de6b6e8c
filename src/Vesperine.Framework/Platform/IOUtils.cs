namespace Vesperine.Framework;

/// <summary>The device's file system and clipboard.</summary>
public static class IOUtils
{
    /// <summary>Marks where a browser's virtual file system would have to be flushed. A real one needs nothing.</summary>
    public static void SyncFs()
    {
    }

    public static void CopyToClipboard(string text) => Device.Clipboard = text;
}
