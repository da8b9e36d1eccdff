using Overvault.Engine.Input;

namespace Overvault.Engine.Ui;

/// <summary>One line of text that takes the keyboard from a click on it until Enter, Escape or a click elsewhere.</summary>
public sealed class InputField : Control
{
    private const string Caret = "|";

    public required Label Label { get; init; }
    public int MaxLength { get; init; } = 32;
    public bool DigitsOnly { get; init; }

    public string Text
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    public bool HasFocus
    {
        get;
        private set
        {
            field = value;
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HasFocus = false;
    }

    protected internal override void OnInterfaceFrame(float realDeltaTime)
    {
        base.OnInterfaceFrame(realDeltaTime);
        var input = World.Input;
        if (input.WentDown(Key.MouseLeft))
            HasFocus = IsPressed;
        if (!HasFocus)
            return;

        foreach (char typed in input.Typed)
        {
            if (Text.Length < MaxLength && (DigitsOnly ? char.IsAsciiDigit(typed) : !char.IsControl(typed)))
                Text += typed;
        }
        if (input.WentDown(Key.Backspace) && Text != "")
            Text = Text[..^1];
        if (input.WentDown([Key.Enter, Key.Escape]))
            HasFocus = false;
    }

    // An object initialiser may set the text before the label.
    private void Refresh() => Label?.Text = HasFocus ? Text + Caret : Text;
}
