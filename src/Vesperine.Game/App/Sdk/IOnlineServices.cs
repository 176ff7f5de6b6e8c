namespace Vesperine.AppCore;

/// <summary>The engine's online services, on which store purchasing depends.</summary>
public interface IOnlineServices
{
    /// <summary>Completes with the name of the state that the services have reached.</summary>
    Task<string> InitializeAsync(string environment);
}
