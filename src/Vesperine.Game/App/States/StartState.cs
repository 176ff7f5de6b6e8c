namespace Vesperine.AppCore;

/// <summary>The state before the first real one, while the <see cref="App"/> is still being built.</summary>
public sealed class StartState() : BaseState(null!);
