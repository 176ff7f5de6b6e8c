namespace Vesperine.Framework;

/// <summary>Tells a plain tap from a part of a gesture.</summary>
public static class UIEventUtils
{
    public static bool IsSimpleClick(PointerEvent eventData) => Input.TouchCount <= 1 && !eventData.IsDragging;
}
