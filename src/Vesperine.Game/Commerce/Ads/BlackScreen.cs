namespace Vesperine.Commerce;

/// <summary>
/// Covers the game while a video plays. A tap removes it, so that a video that never reports back can't trap the player.
/// </summary>
[UsePrefab("Screens/BlackScreen")]
public sealed class BlackScreen : Component
{
    private static BlackScreen? instance;

    public static void Show() => instance ??= Prefabs.Create<BlackScreen>();

    public static void Hide()
    {
        instance?.Node.Destroy();
        instance = null;
    }

    protected override Node Build()
    {
        var cover = Ui.Screen(Ui.Veil(Color.Black)).OnLayer(Layer.Popups);
        cover.Add(new Btn { playSound = false, ShowsHand = false, onClick = Hide });
        return cover;
    }
}
