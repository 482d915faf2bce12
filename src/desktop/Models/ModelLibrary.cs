using PackTrail.Game;

namespace PackTrail.Desktop.Models;

/// <summary>
/// Every model kind as a handful of shaded shapes, built once by family (animals, people, vehicles, props,
/// scenery); the renderer draws them posed.
/// </summary>
public static class ModelLibrary
{
    static readonly ModelDef[] defs = BuildAll();

    public static ModelDef Get(ModelKind kind) => defs[(int)kind];

    static ModelDef[] BuildAll()
    {
        var all = new ModelDef[Enum.GetValues<ModelKind>().Length];
        all[(int)ModelKind.Wolf] = AnimalModels.Wolf();
        all[(int)ModelKind.Rabbit] = AnimalModels.Rabbit();
        all[(int)ModelKind.Stag] = AnimalModels.Stag();
        all[(int)ModelKind.Goat] = AnimalModels.Goat();
        all[(int)ModelKind.Lion] = AnimalModels.Lion();
        all[(int)ModelKind.Elephant] = AnimalModels.Elephant();
        all[(int)ModelKind.Human] = PeopleModels.Human();
        all[(int)ModelKind.Car] = VehicleModels.Car();
        all[(int)ModelKind.Tree] = SceneryModels.Tree();
        all[(int)ModelKind.Rock] = SceneryModels.Rock();
        all[(int)ModelKind.Bush] = SceneryModels.Bush();
        all[(int)ModelKind.Arrow] = PropModels.Arrow();
        all[(int)ModelKind.Heart] = PropModels.Heart();
        all[(int)ModelKind.Barrier] = PropModels.Barrier();
        all[(int)ModelKind.Marker] = PropModels.Marker();
        all[(int)ModelKind.Cube] = PropModels.Plain(Shape.Box, 0xb9b4aa);
        all[(int)ModelKind.Sphere] = PropModels.Plain(Shape.Sphere, 0xb9b4aa);
        all[(int)ModelKind.Cylinder] = PropModels.Plain(Shape.Cylinder, 0xb9b4aa);
        all[(int)ModelKind.Portal] = PropModels.Portal();
        all[(int)ModelKind.Torch] = PropModels.Torch();
        all[(int)ModelKind.House] = SceneryModels.House();
        all[(int)ModelKind.Water] = SceneryModels.Water();
        all[(int)ModelKind.Bike] = VehicleModels.Bike();
        all[(int)ModelKind.Gun] = PropModels.Gun();
        all[(int)ModelKind.RaceCar] = VehicleModels.RaceCar();
        all[(int)ModelKind.Truck] = VehicleModels.Truck();
        all[(int)ModelKind.Nitrous] = PropModels.Nitrous();
        all[(int)ModelKind.Magnet] = PropModels.Magnet();
        all[(int)ModelKind.Stopwatch] = PropModels.Stopwatch();
        all[(int)ModelKind.Barrel] = PropModels.Barrel();
        all[(int)ModelKind.Star] = PropModels.Star();
        all[(int)ModelKind.Hiker] = PeopleModels.Hiker();
        return all;
    }
}
