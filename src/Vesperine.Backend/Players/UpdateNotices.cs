/*
 * Compares client versions with the configured ones to build two optional notices, each null when
 * it does not apply. The reward has a state in update_rewards: RewardFor adds an unclaimed row
 * when it offers the reward, and NoteClaim marks that row once an uploaded record shows the claim.
 * Until then the offer is repeated at each load. NoteClaim therefore has to see an upload before
 * RewardFor answers it, as PlayerService does.
 */
namespace Vesperine.Backend.Players;

/// <summary>Decides on the popup that asks for an update, and on the reward for having updated.</summary>
internal sealed class UpdateNotices
{
    /// <summary>
    /// Compared with the command names in the uploaded journal, so it has to match the name that
    /// the game writes there.
    /// </summary>
    private const string ClaimCommand = "AppUpdateRewardCommand";

    private static readonly Dictionary<string, string> UpdateText = new()
    {
        ["en"] = "A new version of the game is ready. Update to see what has grown!",
        ["ru"] = "Вышла новая версия игры. Обновитесь и посмотрите, что выросло!",
        ["de"] = "Eine neue Version des Spiels ist da. Aktualisiere und sieh, was gewachsen ist!",
        ["fr"] = "Une nouvelle version du jeu est prête. Mettez à jour pour voir ce qui a poussé !",
        ["es"] = "Hay una nueva versión del juego. ¡Actualiza para ver lo que ha crecido!",
        ["pt"] = "Há uma nova versão do jogo. Atualize para ver o que cresceu!",
        ["it"] = "È pronta una nuova versione del gioco. Aggiorna per vedere cosa è cresciuto!",
    };

    private static readonly Dictionary<string, string> ThanksText = new()
    {
        ["en"] = "Thank you for updating! Here is a little gift.",
        ["ru"] = "Спасибо за обновление! Вот небольшой подарок.",
        ["de"] = "Danke fürs Aktualisieren! Hier ist ein kleines Geschenk.",
        ["fr"] = "Merci pour la mise à jour ! Voici un petit cadeau.",
        ["es"] = "¡Gracias por actualizar! Aquí tienes un pequeño regalo.",
        ["pt"] = "Obrigado por atualizar! Aqui está um pequeno presente.",
        ["it"] = "Grazie per l'aggiornamento! Ecco un piccolo regalo.",
    };

    private readonly Database database;
    private readonly UpdateSettings settings;

    public UpdateNotices(Database database, UpdateSettings settings)
    {
        this.database = database;
        this.settings = settings;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS update_rewards (
                player_id TEXT NOT NULL,
                version TEXT NOT NULL,
                claimed INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (player_id, version))
            """);
    }

    public object? PopupFor(string clientVersion)
    {
        // With a minimum of 2.0 and a latest version of 2.3, client 1.9 gets a blocking popup, 2.1
        // one that does not block, and 2.3 none.
        var blockApp = IsOlder(clientVersion, settings.MinimumVersion);
        return blockApp || IsOlder(clientVersion, settings.LatestVersion)
            ? new { localizedText = UpdateText, settings.ImageUrl, blockApp }
            : null;
    }

    public object? RewardFor(PlayerRecord record, string clientVersion)
    {
        // The client must have reached the reward version, and the record must have begun before
        // it. With 2.0 as the reward version, a record begun on 1.8 qualifies on client 2.1, and
        // one begun on 2.0 does not.
        if (settings.RewardVersion is not { } version
            || IsOlder(clientVersion, version)
            || !IsOlder(record.FirstVersion, version))
        {
            return null;
        }

        var key = Padded(version).ToString();
        // The insert leaves an existing row alone, including its claimed mark, and makes sure that
        // the query below finds a row.
        database.Execute($"INSERT OR IGNORE INTO update_rewards (player_id, version) VALUES ({record.UserId}, {key})");
        if (database.Number($"SELECT claimed FROM update_rewards WHERE player_id = {record.UserId} AND version = {key}") != 0)
        {
            return null;
        }

        var rewards = new[] { new { simple = new { itemId = "coin", count = settings.RewardCoins } } };
        return new { localizedText = ThanksText, settings.ImageUrl, rewards };
    }

    /// <summary>
    /// Only the journal shows a claim. One that has overflowed may have lost it, and then counts as a claim: a reward must never
    /// be paid twice.
    /// </summary>
    public void NoteClaim(PlayerRecord record)
    {
        if (settings.RewardVersion is { } version
            && (record.JournalHasGaps || record.Journal.Any(entry => entry.Cmd == ClaimCommand && !IsOlder(entry.Cv, version))))
        {
            var key = Padded(version).ToString();
            // This updates but never inserts, so a journal gap seen before the first offer does
            // not cost the player the reward.
            database.Execute($"UPDATE update_rewards SET claimed = 1 WHERE player_id = {record.UserId} AND version = {key}");
        }
    }

    /// <summary>
    /// A missing or unreadable client version counts as older than any configured one; "5" is
    /// unreadable too, since Version needs at least two parts. When the configured version is null,
    /// nothing is older.
    /// </summary>
    private static bool IsOlder(string? version, Version? than) =>
        than is not null && (!Version.TryParse(version, out var parsed) || Padded(parsed) < Padded(than));

    // Version ranks 1.2 below 1.2.0.
    private static Version Padded(Version version) =>
        new(version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0));
}
