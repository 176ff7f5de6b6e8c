// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class PlayerInfoManager
{
    public PlayerInfoManager(App app) { }
    public static string GetEmbeddedNick(int n) => new TextId0($"avatarEmbedded.{n:00}").GetText();
    public static int GetRandomEmbeddedAvatar() => Rng.Range(1, 5);
    public PlayerInfo GetMe() => new() { isMe = true };
    public List<PlayerInfo> GetMeAndRandomPlayers(int count) => [GetMe(), .. Enumerable.Range(1, count - 1).Select(_ => new PlayerInfo())];
}
