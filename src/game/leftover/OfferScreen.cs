using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A click on one of the offer screens: the click sound and a log line with the screen and the button.</summary>
public static class OfferScreen
{
    /// <summary>The button under the pointer, after its click is heard and noted; null when nothing is hit.</summary>
    public static string Clicked(Behaviour screen, Camera uiCamera, Vector2 position)
    {
        var name = RayButton.At(uiCamera, position, RayButton.Reach, out _);
        return name == null ? null : Clicked(screen, name);
    }

    /// <summary>The same for the button of that name (a key or pad press of the focused button).</summary>
    public static string Clicked(Behaviour screen, string button)
    {
        SoundController.Static?.PlayClickSound();
        screen.World.Log.Info($"{screen.Name}    {button}");
        return button;
    }
}
