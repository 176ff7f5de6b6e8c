namespace Vesperine.Play;

/// <summary>The knockout tree for a number of players: a branch from each up to the prize.</summary>
public sealed class KnockoutBranches(IReadOnlyList<Vector2> feet, Vector2 top) : Component
{
    public Node[] branches { get; private set; } = [];

    protected override Node Build()
    {
        branches = [.. feet.Select(foot =>
        {
            var fork = top.Y + 56;
            return Branch.Through(foot, foot with { Y = fork }, top with { Y = fork }, top);
        })];

        // The outer branches lie behind, so that the inner ones seem to grow out of them.
        return Ui.Stack([.. branches.OrderByDescending(branch => MathF.Abs(branch.Position.X))]).Sized(0);
    }
}
