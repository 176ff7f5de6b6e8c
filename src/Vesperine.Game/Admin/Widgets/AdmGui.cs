using System.Globalization;
using Vesperine.Screens;

namespace Vesperine.Admin;

/// <summary>The runs of controls that the panel and the strips have in common.</summary>
public static class AdmGui
{
    public const string isoDateFormat = "yyyy-MM-ddTHH:mm:sszzz";

    private const string Font = "Fonts/OpenSans-SemiBold.ttf";

    /// <summary>Calls back for every GUI pass while the node is active.</summary>
    public static void Attach(Node node, Action onGui, Layer layer = Layer.Admin) =>
        node.Add(new GuiPane(onGui, Font) { Layer = layer });

    public static string Iso(DateTimeOffset time) => time.ToString(isoDateFormat, CultureInfo.InvariantCulture);

    public static void Button(string text, GuiWidth width, Action onClick)
    {
        if (Gui.Button(text, width))
        {
            onClick();
        }
    }

    /// <summary>A button "= n" for each value.</summary>
    public static void Presets(GuiWidth width, Action<int> set, params ReadOnlySpan<int> values)
    {
        foreach (var value in values)
        {
            Button($"= {value}", width, () => set(value));
        }
    }

    /// <summary>A toolbar that reports a change of its selection.</summary>
    public static void Choice(int selected, IReadOnlyList<string> titles, float width, Action<int> onChange)
    {
        var chosen = Gui.Toolbar(selected, titles, width);
        if (chosen != selected)
        {
            onChange(chosen);
        }
    }

    public static void Choice<T>(T selected, float width, Action<T> onChange)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        Choice(Array.IndexOf(values, selected), Enum.GetNames<T>(), width, index => onChange(values[index]));
    }

    public static void Toggle(bool value, string text, Action<bool> onChange)
    {
        if (Gui.Toggle(value, text) != value)
        {
            onChange(!value);
        }
    }

    /// <summary>A row that zeroes a counter and steps it by one, between 0 and <paramref name="max"/>.</summary>
    /// <param name="withTens">Adds a button "+10".</param>
    public static void Counter(string name, int value, Action<int> set, int max = int.MaxValue, bool withTens = false)
    {
        var width = GuiWidth.AtMost(30);
        using var row = Gui.Row();
        Gui.Label($"{name}: ", 90);
        Button("=0", width, () => set(0));
        Button("-1", width, () => set(Math.Max(0, value - 1)));
        Button("+1", width, () => set(Math.Min(max, value + 1)));
        if (withTens)
        {
            Button("+10", width, () => set(value + 10));
        }
    }

    /// <summary>
    /// A text field that reads as 0 whenever it holds no number. The field shows the number again in every pass, so a
    /// leading "-" would vanish at once: a "-" typed at the end makes the number negative.
    /// </summary>
    public static int NumberField(int value, GuiWidth width) => AdmPopup.ToIntOrZero(Gui.TextField(GUITools.Text(value), width));

    public static TextMessagePopup ShowMessage(string text)
    {
        var popup = PopupWrapper.Create<TextMessagePopup>().Init(text, TextMessagePopup.ButtonType.Continue);
        popup.StartTask();
        return popup;
    }
}
