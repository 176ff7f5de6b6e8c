namespace Vesperine.Commerce;

/// <summary>A bridge to the hosting web page that becomes ready some time after the start.</summary>
public interface JsBridgeWithInit
{
    event Action? onInit;

    bool initialized { get; }
}
