namespace Vesperine.Framework;

/// <summary>A button with a caption.</summary>
public class BtnText : Btn
{
    public Label buttonText = null!;

    public string text { get => buttonText.Text; set => buttonText.Text = value; }
}
