using System.Text;

namespace Vesperine.AppCore;

/// <summary>The player's save file on this device.</summary>
public static class SaveFile
{
    private static readonly Log log = Log.create(nameof(SaveFile));

    public static void Write(string json)
    {
        if (Constants.encryptPlayerFile)
        {
            FileUtils.WriteAllBytes(Constants.playerProgressPath, EncryptHelper.Encrypt(json));
        }
        else
        {
            FileUtils.WriteAllText(Constants.playerProgressPath, json);
        }
    }

    /// <summary>
    /// The saved record, or null when there is none. A damaged file is moved aside, so that the next save cannot
    /// destroy what might still be recovered. A file that only cannot be read at the moment throws and stays in place.
    /// </summary>
    public static PlayerDto? Read()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Constants.playerProgressPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.info("No local player");
            return null;
        }

        try
        {
            return Decode(bytes);
        }
        catch (Exception e)
        {
            log.warn("Error deserializing local player", e);
            log.warn("The damaged save is kept as " + FileUtils.SetAside(Constants.playerProgressPath));
            return null;
        }
    }

    private static PlayerDto Decode(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(Constants.encryptPlayerFile ? EncryptHelper.DecryptJson(bytes) : bytes);
        log.info("Local player: " + text);
        var dto = Player.DeserializeToDto(text) ?? throw new FormatException("The file holds no player record");

        // A record can be valid JSON and still make no player; find that out before it is sent to the server.
        _ = new Player(dto);
        PlayerPatchModule.DropOldestBeyondBounds(dto);
        return dto;
    }
}
