using Vesperine.Admin;

namespace Vesperine.Game.Tests.Admin;

/// <summary>The testers' value fields, which hold an edit until "apply", and the number conversions behind them.</summary>
public sealed class AdminFieldTests : IDisposable
{
    private readonly TestApp t = new();
    private Action onGui = () => { };

    private HeadlessHost host => t.host;

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData("12-", -12)]
    [InlineData("-12-", 12)]
    [InlineData(" 7 ", 7)]
    [InlineData("-", 0)]
    [InlineData("seven", 0)]
    [InlineData(null, 0)]
    public void ANumberTextReadsAsZeroUnlessItIsOneAndATrailingMinusTurnsItsSign(string? text, int number) =>
        Assert.Equal(number, GUITools.ToIntOrZero(text));

    [Fact]
    public void ANumberFieldKeepsItsEditWhileTheValueMovesAndAppliesOnlyANumber()
    {
        var (value, applied) = (5, new List<int>());
        var field = new IntField("n", 40);
        var forced = new IntField("forced", 60, forceShowApplyBtn: true);
        onGui = () =>
        {
            // The forced one comes first, so that no "apply" of its own follows the other one's label.
            forced.RenderField(value, applied.Add, 50);
            field.RenderField(value, applied.Add, 50);
        };
        ShowPane();
        Assert.Null(host.FindGui("n", "apply"));
        Assert.False(ApplyEnabled("forced"));

        foreach (var text in (string[])["", "4 2", "4x"])
        {
            Type("n", text);
            Assert.False(ApplyEnabled("n"), text);
        }

        Type("n", "042");
        value = 9;
        host.Step();
        Assert.Equal("042", FieldText("n"));
        host.ClickGui("n", "apply");
        host.Step();
        Assert.Equal([42], applied);
        Assert.Equal("9", FieldText("n"));

        // Typed back to the value, the edit needs no "apply", but it stays and shows once the value moves away.
        Type("n", "19");
        Type("n", "9");
        Assert.Null(host.FindGui("n", "apply"));
        value = 10;
        host.Step();
        Assert.Equal("9", FieldText("n"));
        Assert.True(ApplyEnabled("n"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AListOfNumbersAppliesOnlyWhenEveryPartBetweenCommasIsOne()
    {
        var applied = new List<List<int>>();
        var field = new IntArrayField("list", 40);
        onGui = () => field.RenderTextField([5], applied.Add, 120);
        ShowPane();

        Type("list", "1,,2");
        Assert.False(ApplyEnabled("list"));
        Type("list", "1, 2,3");
        host.ClickGui("list", "apply");
        host.Step();
        Type("list", "");
        host.ClickGui("list", "apply");
        host.Step();
        Assert.Equal([[1, 2, 3], []], applied);
    }

    [Theory]
    [InlineData(480, 3)]
    [InlineData(100, 1)]
    [InlineData(0, 1)]
    public void TheAdminScaleFollowsTheScreensDensityButNeverShrinks(float dpi, float scale)
    {
        host.Stage.Resize(1280, 720, dpi);
        Assert.Equal(scale, GUIScale.Default.GetScale());
    }

    private void ShowPane()
    {
        AdmGui.Attach(Scene.Add(new Node("tools")), () => onGui());
        host.Step();
    }

    private void Type(string label, string text)
    {
        host.TypeInGui(text, label);
        host.Step();
    }

    private string FieldText(string label) =>
        host.GuiElements.SkipWhile(element => element.Text != label).First(element => element.Kind == GuiKind.TextField).Text;

    /// <summary>Whether the field's "apply" is there to be clicked; one that is there but greyed out is false.</summary>
    private bool? ApplyEnabled(string label) => host.FindGui(label, "apply")?.Enabled;
}
