// Provisional.
namespace Vesperine.Framework;

public static class DOAnimUtils
{
    public static Sequence AnimatePulse(Label label, string newValue, Action? onChange, float scale, float duration) =>
        Tween.Sequence(label).AppendCallback(() => label.Text = newValue).AppendInterval(duration);
}
