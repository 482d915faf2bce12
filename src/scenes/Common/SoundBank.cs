using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The game's sounds by name. The desktop synthesises each one at start-up; headless they only keep time.</summary>
public static class SoundBank
{
    public static readonly AudioClip Bark = new("bark", 0.6f);
    public static readonly AudioClip Growl = new("growl", 1.2f);
    public static readonly AudioClip Roar = new("roar", 2.0f);
    public static readonly AudioClip Tick = new("tick", 0.15f);
    public static readonly AudioClip Click = new("click", 0.1f);
    public static readonly AudioClip Eating = new("eating", 1.5f);
    public static readonly AudioClip Car = new("car", 3.0f);
    public static readonly AudioClip Survivor = new("survivor", 1.8f);
    /// <summary>Two more voices calling for help, each with a pause for breath when it loops.</summary>
    public static readonly AudioClip SurvivorHelp = new("survivorHelp", 2.6f);
    public static readonly AudioClip SurvivorHey = new("survivorHey", 3.2f);
    public static readonly AudioClip Elephant = new("elephant", 2.0f);
    public static readonly AudioClip Ambience = new("ambience", 8.0f);
    public static readonly AudioClip Howl = new("howl", 2.5f);
    /// <summary>A snapping bite with a snarl: a rival's plain attack, and the wolf going down.</summary>
    public static readonly AudioClip Bite = new("bite", 0.45f);
    /// <summary>A falling whine: a rival wolf beaten.</summary>
    public static readonly AudioClip Yelp = new("yelp", 0.9f);
    /// <summary>A dog's short high bark.</summary>
    public static readonly AudioClip Yip = new("yip", 0.4f);
    /// <summary>The wolf's nose at work: short sniffs in a loop.</summary>
    public static readonly AudioClip Sniff = new("sniff", 1.6f);
    /// <summary>A two-tone alarm: the stranger has been found and runs.</summary>
    public static readonly AudioClip Alarm = new("alarm", 1.4f);
    /// <summary>The stranger's cry as the wolf brings him down.</summary>
    public static readonly AudioClip Cry = new("cry", 1.0f);

    public static readonly AudioClip[] All = { Bark, Growl, Roar, Tick, Click, Eating, Car, Survivor, SurvivorHelp, SurvivorHey, Elephant, Ambience, Howl, Bite, Yelp, Yip, Sniff, Alarm, Cry };
}
