using System.Numerics;

namespace PackTrail.Platform;

public enum GuiCommandKind { Texture, Button, Label }

/// <summary>One thing the immediate-mode GUI asked to draw in the last repaint pass.</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, Matrix3x2 Matrix, string? Text, string? Texture, GuiStyle? Style);
