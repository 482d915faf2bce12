using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Adds a row to the controls panel while the level it stands in plays: shows the row and makes room for it.</summary>
public class ControlsRow : Behaviour
{
    public GameObject row;
    public UiElement panel;
    public float rowHeight = 54f;

    bool added;

    protected override void Start()
    {
        if (added || row == null || panel == null) return;
        row.SetActive(true);
        panel.Size += new Vector2(0f, rowHeight);
        added = true;
    }
}
