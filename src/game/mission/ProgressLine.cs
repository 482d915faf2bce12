namespace PackTrail.Game;

/// <summary>
/// One way <see cref="MissionProgress"/> can say how far the mission is: a label and a count out of a total
/// ("Rabbits 2/3"), or with no total a distance in metres ("Elephants 40 m"); shown while <see cref="when"/> holds.
/// </summary>
public sealed class ProgressLine
{
    public string label = "";
    /// <summary>The count done, or the distance in whole metres; asked every frame, so it must not allocate.</summary>
    public System.Func<int> value;
    /// <summary>How many there are in all; 0 for a distance.</summary>
    public int total;
    /// <summary>While this holds (or when it is not set) the line is the one shown.</summary>
    public System.Func<bool> when;

    /// <summary>Distances up to this many metres have their text made before play, so a walk builds no strings.</summary>
    public const int MadeMetres = 400;

    string[] made;

    /// <summary>Makes the texts of every value the line is likely to show, once.</summary>
    public void Prepare()
    {
        made = new string[(total > 0 ? total : MadeMetres) + 1];
        for (int v = 0; v < made.Length; v++) made[v] = Build(v);
    }

    public string Format(int v) => made != null && v >= 0 && v < made.Length ? made[v] : Build(v);

    string Build(int v)
    {
        string n = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return total > 0 ? label + " " + n + "/" + total.ToString(System.Globalization.CultureInfo.InvariantCulture) : label + " " + n + " m";
    }
}
