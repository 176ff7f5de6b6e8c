namespace Vesperine.Engine;

/// <summary>Something that a routine can yield in order to wait for it.</summary>
public interface IWait
{
    bool IsDone { get; }
}
