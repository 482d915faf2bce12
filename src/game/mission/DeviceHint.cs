using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A text that names the keys or the pad's buttons, whichever device the player used last.</summary>
public class DeviceHint : Behaviour
{
    public UiText text;
    public string keyboard = "";
    public string pad = "";

    /// <summary>The words for the device the player used last: the pad's, touch's, or else the keys'.</summary>
    public static string For(InputDevice device, string keys, string pad, string touch) =>
        device switch { InputDevice.Pad => pad, InputDevice.Touch => touch, _ => keys };

    InputDevice shown;
    bool set;

    protected override void OnEnable() => set = false;

    /// <summary>Words of its own for the keyboard and the pad, shown from the next frame.</summary>
    public void Say(string keyboard, string pad)
    {
        this.keyboard = keyboard;
        this.pad = pad;
        set = false;
    }

    protected override void Update()
    {
        var device = Input.LastDevice;
        if (set && device == shown) return;
        shown = device;
        set = true;
        if (text != null) text.Text = device == InputDevice.Pad ? pad : keyboard;
    }
}
