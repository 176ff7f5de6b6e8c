// Provisional.
namespace Vesperine.Framework;

public sealed class Switch : Component
{
    public Action? onClick;

    private BtnText selfBtn = null!;

    public bool value { get; private set; }

    public void SetValue(bool value) =>
        selfBtn.text = ((this.value = value) ? TextId.universal_toggle_on : TextId.universal_toggle_off).GetText();

    protected override Node Build() => Ui.Stack(selfBtn = Ui.Button(ButtonStyle.Go).AtLeast(0).Sized(130, 52));

    protected override void OnCreate() => selfBtn.onClick += () =>
    {
        SetValue(!value);
        onClick?.Invoke();
    };
}
