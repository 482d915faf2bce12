/*
 * Builds the objects that ActiveObjects needs and hands them over, keeping public references so
 * that a test can see what start-up moved or switched on. Positions and turns are computed from
 * the level number by static helpers, which a test can call again for the expected values. The
 * intro camera and play group begin inactive, so their activation is visible.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game.Tests;

/// <summary>A gameplay scene cut down to what the level start-up touches: roots, placements, wolf, intro camera, play group.</summary>
public sealed class StartUpScene
{
    public GameObject[] Roots, PlayerPos, CamPos;
    public GameObject Player, IntroCamera, PlayGroup;
    public ActiveObjects StartUp;

    public const float Delay = 2f;

    /// <summary>
    /// Ten units apart per level, so a wrong index shows up as a wrong place: level 3 puts the wolf
    /// at (30, 0, 5).
    /// </summary>
    public static Vector3 WolfSpot(int level) => new(level * 10, 0, 5);
    public static Vector3 CamSpot(int level) => new(level * 10, 8, -5);
    public static Quaternion Turn(int level) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, level * 0.25f);

    /// <summary>
    /// The two counts are separate so that a scene can have fewer placements than roots, or the
    /// reverse.
    /// </summary>
    public StartUpScene(Scene s, int roots = 12, int placements = 12)
    {
        Player = s.Create("Player");
        Player.Tag = "Player";
        IntroCamera = s.Create("IntroCamera", active: false);
        PlayGroup = s.Create("GamePlay", active: false);
        Roots = new GameObject[roots];
        for (int i = 0; i < roots; i++) Roots[i] = s.Create("Level" + i + "Root");
        PlayerPos = new GameObject[placements];
        CamPos = new GameObject[placements];
        for (int i = 0; i < placements; i++)
        {
            PlayerPos[i] = s.Create("PlayerPos" + i, WolfSpot(i));
            PlayerPos[i].Transform.LocalRotation = Turn(i);
            CamPos[i] = s.Create("CamPos" + i, CamSpot(i));
            // The offset of 20 keeps camera turns different from wolf turns: camera 0 is turned 5
            // radians, wolf 0 not at all.
            CamPos[i].Transform.LocalRotation = Turn(i + 20);
        }
        StartUp = s.Create("StartUp").Add<ActiveObjects>(a =>
        {
            a.delayTime = Delay;
            a.startScene = Roots;
            a.playerPos = PlayerPos;
            a.initCamPos = CamPos;
            a.initialCamera = IntroCamera;
            a.gamePlay = PlayGroup;
            a.player = Player;
            a.levels = FixtureLevels.Twelve;
        });
    }
}
