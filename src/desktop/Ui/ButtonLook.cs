namespace PackTrail.Desktop.Ui;

/// <summary>How a button's face is drawn, for screens that lay pictures on it.</summary>
public static class ButtonLook
{
    /// <summary>The share of the face, from its top, that the soft highlight covers.</summary>
    public const float Shine = 0.45f;
}
