/*
 * Draws a switch for haptics, two number fields and a button for each HapticKind. A click on a
 * kind starts RunTapticSeries with the applied count and duration, which plays it through
 * TriggerTaptic and waits after each pulse. The static methods work without a pad on screen.
 */
using System.Collections;

namespace Vesperine.Admin;

/// <summary>A pad with a button for each kind of haptic feedback.</summary>
public sealed class TapticTest : Component
{
    /// <summary>
    /// RowHeight only sizes the plate: a row for each kind, and 3 more for the switch and the two
    /// fields.
    /// </summary>
    private const int ButtonWidth = 150, PadWidth = 160, PadTop = 30, RowHeight = 24;

    private static readonly Dictionary<string, HapticKind> types =
        Enum.GetValues<HapticKind>().ToDictionary(kind => kind.ToString().ToLowerInvariant());

    private readonly GUIScale guiScale = GUIScale.Default;
    private readonly IntField countField = new("count", 100), durationField = new("duration(ms)", 100);
    private int durationMs = 100, count = 1;

    public static void Toggle()
    {
        Haptics.Enabled = !Haptics.Enabled;
        Haptics.Play(HapticKind.Selection);
    }

    public static IEnumerator RunTapticSeries(string type, int count, int durationMs)
    {
        for (var i = 0; i < count; i++)
        {
            TriggerTaptic(type);
            // A duration of 100 waits 0.1 seconds; the float divisor keeps the fraction.
            yield return Wait.RealSeconds(durationMs / 1000f);
        }
    }

    public static void TriggerTaptic(string type)
    {
        // Names match in lower case only: "selection" plays, while "Selection" is passed over
        // without an error.
        if (types.TryGetValue(type, out var kind))
        {
            Haptics.Play(kind);
        }
    }

    protected override void OnCreate() => AdmGui.Attach(Node, OnGui);

    private void OnGui()
    {
        guiScale.SetMatrix();

        // Below the bar of a strip, on a plate of its own, so that the labels read over any screen.
        Gui.Box(new Rect(0, PadTop - 4, PadWidth, (types.Count + 3) * RowHeight + 8), "");
        Gui.Space(PadTop);
        AdmGui.Button(Haptics.Enabled ? "TURN OFF" : "TURN ON", ButtonWidth, Toggle);
        countField.RenderField(count, value => count = value, 50);
        durationField.RenderField(durationMs, value => durationMs = value, 50);
        foreach (var type in types.Keys)
        {
            AdmGui.Button(type, ButtonWidth, () => StartRoutine(RunTapticSeries(type, count, durationMs)));
        }
    }
}
