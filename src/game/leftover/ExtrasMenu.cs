using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The menu of the extras, over the title menu: it opens the vehicle and gun showrooms, the power-up shop and the
/// free-coins screen, and goes back to the wolf game's main menu. A showroom opens on the model last chosen.
/// </summary>
public class ExtrasMenu : Behaviour
{
    public GameObject vehicles, guns, powerUps, freeCoins;

    public const string MainMenuScene = "MainMenu";

    public void BtnController(string btnName)
    {
        switch (btnName)
        {
            case "Vehicles":
                Showroom.HandOver(GameObject, vehicles);
                vehicles.GetComponent<BIKESelection>().ShowSelected();
                break;
            case "Guns":
                Showroom.HandOver(GameObject, guns);
                guns.GetComponent<GunSelection>().ShowSelected();
                break;
            case "PowerUps": Showroom.HandOver(GameObject, powerUps); break;
            case "FreeCoins": Showroom.HandOver(GameObject, freeCoins); break;
            case "MainMenu": Scenes.Load(MainMenuScene); break;
        }
    }
}
