using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Gives the rival's power bar this level's full length when the level starts: a local x scale of as many bites as
/// the rival takes times what each bite takes off, at the bar's usual width, so the bar is empty at the bite that kills.
/// </summary>
public class FullPowerBar : Behaviour
{
    /// <summary>The rival's bar; its local x scale is its length.</summary>
    public GameObject bar;
    public float scale = 1f;
    /// <summary>The bar's width on screen at full power, in reference pixels.</summary>
    public float width = 100f;

    protected override void Start()
    {
        var s = bar.Transform.LocalScale;
        bar.Transform.LocalScale = new Vector3(scale, s.Y, s.Z);
        var fill = bar.GetComponent<UiElement>();
        if (fill != null) fill.Size = new Vector2(width / scale, fill.Size.Y);
    }
}
