// Provisional.
namespace Vesperine.Framework;

public static class ComingSoon
{
    public static void CreateShowHideDestroy(Node container, string text, Action? onComplete) => onComplete?.Invoke();
}
