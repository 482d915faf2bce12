namespace PackTrail.Game;

/// <summary>
/// The kinds of model the game draws; the desktop's renderer builds and poses each. The engine's
/// <see cref="PackTrail.Platform.Model"/> only carries the number. A model given no kind is a plain box, so
/// <see cref="Cube"/> is 0.
/// </summary>
public enum ModelKind
{
    Cube = 0,
    Wolf, Rabbit, Stag, Goat, Lion, Elephant, Human, Car, Tree, Rock, Bush, Arrow, Heart, Barrier, Marker,
    Sphere, Cylinder, Portal, Torch, House, Water, Bike, Gun,
    // the extras: showroom vehicles, power-up signs and the play area's toys
    RaceCar, Truck, Nitrous, Magnet, Stopwatch, Barrel, Star,
    // the hikers of the rescue in the dark forest
    Hiker,
}
