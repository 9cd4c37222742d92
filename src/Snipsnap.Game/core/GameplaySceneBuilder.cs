using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Core;

/// <summary>
/// The play scene: camera, play states, the level container, the blade with its holder, effects, the bonus-knife
/// pickup, environment and floor, camera fitting, virtual cameras, haptics and the HUD. The level object sits
/// around the origin; the camera looks at it along −x.
/// </summary>
public static class GameplaySceneBuilder
{
    /// <summary>Default holder position: in front of the level object, between it and the camera.</summary>
    public static readonly Vector3 HolderHome = new(4f, 5f, 0f);

    /// <summary>Builds the play scene.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Entity cam = new("Main Camera") { Tag = "MainCamera" };
        // The camera looks straight along −x, the axis the blade reaches along, so the finger moves the holder in y–z only.
        cam.Position = new Vector3(14f, 6.2f, 0f);
        cam.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        SceneCamera lens = PlayScenery.AddCamera(cam);
        CameraShake shake = cam.AddComponent<CameraShake>();

        new Entity("Game Manager").AddComponent<GameManager>();
        _ = new Entity(LevelManager.ContainerName);
        yield return 0.2f;

        Entity holder = new("Knife Holder");
        holder.Position = HolderHome;
        BladeHolder.Fill(holder);
        Entity inputRoot = new("Input Manager");
        InputManager input = inputRoot.AddComponent<InputManager>();
        input.scissor = holder;
        int knife = LevelManager.instance?.CURRENTKNIFE ?? 0;
        input.knifeID = KnifeCatalogue.ChangeID(knife);
        DataMgr_dre.knifeIDPartical = knife;
        input.minDragDistance = 4f;
        input.targetMask = 1;
        input.bandH = Fragments.BandH;
        input.bandV = Fragments.BandV;
        input.balloonH = Fragments.BalloonH;
        input.balloonV = Fragments.BalloonV;
        BladeHolder.ShowOnly(holder, input.knifeID);
        yield return 0.5f;

        Entity fxRoot = new("Effects");
        EffectsController fx = fxRoot.AddComponent<EffectsController>();
        fx.goldParticle = PlayScenery.Sparkle(fxRoot, "Gold Particle", new ColorF(1f, 0.85f, 0.2f, 1f), HolderHome).Entity;
        fx.fKnifeBG = new Entity("Bonus Backdrop");
        fx.fKnifeBG.SetParent(fxRoot);
        PlayScenery.Backdrop(fx.fKnifeBG);
        fx.fKnifeBG.SetActive(false);
        fx.goldBandsMaterial = PlayScenery.GoldMaterial();
        fx.fKnifeFloor = PlayScenery.GoldMaterial();
        fx.levelEndParticles =
        [
            PlayScenery.Sparkle(fxRoot, "Confetti Left", new ColorF(0.3f, 0.8f, 1f, 1f), new Vector3(1f, 1f, -3f)),
            PlayScenery.Sparkle(fxRoot, "Confetti Right", new ColorF(1f, 0.4f, 0.6f, 1f), new Vector3(1f, 1f, 3f)),
        ];

        Entity pickup = new("Bonus Knife");
        // Up and to the side of the object, whole in the view at every portrait shape and below the HUD's top row.
        pickup.Position = new Vector3(2f, 8.8f, -2.4f);
        pickup.LocalScale = new Vector3(0.65f);
        Entity pickupModel = new("Bonus Knife Model");
        pickupModel.SetParent(pickup, keepWorld: false);
        pickupModel.AddComponent<BonusKnife>();
        pickupModel.AddComponent<Objects>().speed = 90f;
        PlayScenery.Pickup(pickupModel);

        Entity env = new("Environment");
        env.AddComponent<EnvironmentManager>();
        Entity plane = new("Plane");
        plane.Position = new Vector3(0f, 0f, 0f);
        PlayScenery.Floor(plane);

        CameraScreenResolution res = new Entity("Camera Resolution").AddComponent<CameraScreenResolution>();
        res.vCam = lens;
        new Entity("Camera Manager").AddComponent<CameraManager>();
        HapticsManager haptics = new Entity("Haptics").AddComponent<HapticsManager>();
        haptics.shake = shake;
        yield return 0.8f;

        GameSession.Current.Screens?.BuildMainUi();
        yield return 1f;
    }
}
