using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Sets the rank and the score together.</summary>
public sealed class AdmSetRankAndScore(int rank, int score) : AdmCommand
{
    /// <summary>Well below the rank whose score no longer fits into 32 bits.</summary>
    public const int maxRank = 5000;

    public override bool Validate(App app) => rank is >= 1 and <= maxRank;

    public override void Execute(App app)
    {
        app.player.progress.rank = rank;
        app.player.progress.score = score;
        UIEventManager.OnEvent(new RankChangedEvent());
    }
}
