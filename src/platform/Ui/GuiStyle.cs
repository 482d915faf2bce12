/*
 * Holds the look attached to label and button commands, and the event kinds that tell GuiSystem's
 * controls which pass is running.
 */
using System.Numerics;

namespace PackTrail.Platform;

public enum GuiEventType { Layout, Repaint, MouseDown, MouseUp, KeyPress }

/// <summary>Look of an immediate-mode control.</summary>
public sealed class GuiStyle
{
    public float FontSize = 24f;
    public Color TextColor = Color.White;
    public Color Background = new(0.15f, 0.2f, 0.25f, 0.85f);
    public TextAlign Align = TextAlign.MiddleCenter;
    public string Texture = "";
}
