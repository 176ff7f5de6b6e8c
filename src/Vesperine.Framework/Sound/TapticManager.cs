namespace Vesperine.Framework;

/// <summary>The moments at which a device with haptics would respond. A desktop has none, so they do nothing.</summary>
public static class TapticManager
{
    public static void SuccessDiff()
    {
    }

    public static void SuccessCollection()
    {
    }

    public static void SuccessLastDiff()
    {
    }

    public static void FailDiff()
    {
    }
}
