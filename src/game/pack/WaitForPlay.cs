using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Holds the listed behaviours back until play is live, then switches them on once (the pack sets off with the wolf).</summary>
public class WaitForPlay : Behaviour
{
    public Behaviour[] wake = System.Array.Empty<Behaviour>();

    protected override void Update()
    {
        if (!GuiController.findkutta) return;
        foreach (var b in wake) if (b != null) b.Enabled = true;
        Enabled = false;
    }
}
