using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A star that flashes an object: any hit shows it, and 2 seconds after each hit it is hidden again.</summary>
public class star : Behaviour
{
    public GameObject cube;

    protected override void Start() => cube.SetActive(false);

    protected override void OnCollisionEnter(Collision collision)
    {
        cube.SetActive(true);
        StartCoroutine(nameof(wait));
    }

    IEnumerator wait()
    {
        yield return new WaitForSeconds(2f);
        cube.SetActive(false);
    }
}
