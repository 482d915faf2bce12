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
        if (name == null) return null;
        SoundController.Static?.PlayClickSound();
        screen.World.Log.Info($"{screen.Name}    {name}");
        return name;
    }
}
