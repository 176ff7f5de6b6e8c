namespace Vesperine.Scenarios;

/// <summary>How a reply of the backend can go wrong on the way.</summary>
public enum LineFault
{
    /// <summary>A server error, with no body.</summary>
    Error,

    /// <summary>A success whose body is random bytes.</summary>
    Garbage,

    /// <summary>The connection closes without a reply.</summary>
    Cut,

    /// <summary>No reply, until the game gives up waiting.</summary>
    Silence,
}
