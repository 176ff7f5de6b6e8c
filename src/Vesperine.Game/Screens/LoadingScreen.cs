namespace Vesperine.Screens;

/// <summary>The evening garden with the game's logo, shown while the game or a region loads.</summary>
[UsePrefab("Screens/LoadingScreen")]
public sealed class LoadingScreen : Component
{
    private static LoadingScreen? instance;

    public static void Show()
    {
        if (instance is null or { IsDestroyed: true })
        {
            instance = UIOverlay.Create<LoadingScreen>();
            instance.Node.KeptAcrossScenes = true;
        }
    }

    public static void Hide()
    {
        instance?.Node.Destroy();
        instance = null;
    }

    /// <summary>A hook for hosting pages that have a preloader of their own; a native window has none.</summary>
    public static void ShowLoadingText()
    {
    }

    /// <inheritdoc cref="ShowLoadingText"/>
    public static void ShowApp()
    {
    }

    /// <inheritdoc cref="ShowLoadingText"/>
    public void PrepareForWebgl()
    {
    }

    protected override Node Build() =>
        Ui.Screen(
                Ui.Backdrop(Art.Screens.evening),
                Ui.Sprite(Art.Screens.logo).CenteredAt(new Vector2(0.5f, 0.35f)).Breathing(1.025f, 4),
                Ui.Panel(Shapes.Pill, new Insets(10, 6, 26, 6),
                    Ui.Row(
                        12, Ui.Sprite(Art.Screens.spinner, 48).Spinning(2.5f), Ui.Outlined(TextId.universal_loading.GetText())))
                .At(Anchor.Bottom, 0, -28))
            .Blocking()
            .OnLayer(Layer.Loading);
}
