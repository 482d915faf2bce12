using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The second action held down: while its key, its pad button or the button itself is held, the wolf keeps its
/// "Attack2" going, so a wolf that runs at a fleeing enemy with the key held catches him the moment it is close enough,
/// however its lunges fall. A tap plays it once, as the button does.
/// </summary>
public class CatchHold : Behaviour
{
    public UiButton button;
    public ClipAnimation wolfClips;
    public string clip = "Attack2";

    protected override void Update()
    {
        if (wolfClips == null || button == null || GuiController.pause || !Held()) return;
        wolfClips.Play(clip);
        // a clip played once would end between two frames and leave a physics step without it: it starts over first
        var state = wolfClips[clip];
        if (state != null && state.Time > state.Length * 0.5f) state.Time = 0f;
    }

    bool Held() =>
        button.IsPressed ||
        (button.Shortcut != KeyCode.None && Input.GetKey(button.Shortcut)) ||
        (button.PadShortcut is PadButton pad && Input.GetPad(pad));
}
