using System.Collections;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Pooling;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Play;

/// <summary>
/// Turns the one finger into blade movement and cuts. The holder hangs in front of the level's object, which lies
/// along world −x; the finger moves the holder in the y–z plane, a ray presses the blade onto the surface, and a thin
/// box swept from the holder to that surface finds the bands the blade passes over. Runs after every other update.
/// </summary>
public sealed partial class InputManager : Component
{
    /// <summary>How far the finger's movement is amplified.</summary>
    public const float FingerGain = 1.2f;

    /// <summary>The registered instance.</summary>
    public static InputManager? instance
    {
        get => GameSession.Current.Managers.Get<InputManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The blade holder; its children are the blade models by holder index.</summary>
    public Entity? scissor;

    /// <summary>Holder index of the blade in hand.</summary>
    public int knifeID;

    /// <summary>Kind of the blade in hand.</summary>
    public KnifeType knifeType;

    /// <summary>Cut capacity: hits one drag frame may act on.</summary>
    public int hitCount = 1;

    /// <summary>Layers of the level's object and bands.</summary>
    public int targetMask = ~0;

    /// <summary>Fragment templates: horizontal and vertical band, horizontal and vertical balloon piece.</summary>
    public Entity? bandH;

    /// <summary>Vertical band fragment template.</summary>
    public Entity? bandV;

    /// <summary>Horizontal balloon piece template.</summary>
    public Entity? balloonH;

    /// <summary>Vertical balloon piece template.</summary>
    public Entity? balloonV;

    /// <summary>Per-frame finger movement in pixels that counts as a significant movement.</summary>
    public float minDragDistance = 4f;

    /// <summary>Finger at touch-down.</summary>
    public Vector3 startMouse;

    /// <summary>Finger at the previous drag frame.</summary>
    public Vector3 endMouse;

    /// <summary>Holder on screen at touch-down; z is the depth used for the finger.</summary>
    public Vector3 startPos;

    /// <summary>Holder minus the finger's world point at touch-down.</summary>
    public Vector3 offset;

    /// <summary>Holder's local rotation at creation, degrees.</summary>
    public Vector3 startRot;

    /// <summary>Holder's local position at creation.</summary>
    public Vector3 defaultKnifePos;

    /// <summary>Local position of the blade in hand at creation.</summary>
    public Vector3 defaultPos;

    /// <summary>Local rotation of the blade in hand at creation, degrees.</summary>
    public Vector3 defaultRot;

    /// <summary>Local rotation of that blade's marker at creation, degrees.</summary>
    public Vector3 defaultMarkerRot;

    /// <summary>Length of this drag frame's sweep.</summary>
    public float rayDistance;

    /// <summary>Direction detection is armed.</summary>
    public bool hasStarted;

    /// <summary>Axis of the last significant finger movement.</summary>
    public CutRotation currentAxis = CutRotation.Horizontal;

    /// <summary>The cutter is switched off.</summary>
    public bool inputDisable;

    // Room for a sweep through a row of bands, made with the scene rather than in a level's first cutting frame.
    private readonly List<CutHit> _hits = new(16);

    // The touch under way began on the game (not on a button, not in the bars beside the view).
    private bool _fingerOnGame;

    // This stroke has set the drag axis already.
    private bool _strokeHasAxis;

    /// <summary>The drag-direction control fed by the same finger.</summary>
    public DragStick joystick { get; } = new();

    /// <summary>The physics the blade asks; the scene's world when not set.</summary>
    public ICutWorld? World { get; set; }

    private ICutWorld? Physics => World ??= EngineContext.Current.GetService<ICutWorld>() ?? new PhysicsCutWorld();

    /// <summary>The blade model in hand, or null.</summary>
    public Entity? Blade => scissor != null && knifeID >= 0 && knifeID < scissor.ChildCount ? scissor.GetChild(knifeID) : null;

    /// <summary>The record of the blade in hand (the bonus record once that blade is in hand).</summary>
    public KnifeSlot? Record => KnifeCatalogue.RecordOfHolder(knifeID);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        if (scissor != null)
        {
            startRot = scissor.LocalEulerAngles;
            defaultKnifePos = scissor.LocalPosition;
        }

        if (Blade is { } blade)
        {
            defaultPos = blade.LocalPosition;
            defaultRot = blade.LocalEulerAngles;
            if (blade.ChildCount > 0)
            {
                defaultMarkerRot = blade.GetChild(0).LocalEulerAngles;
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <summary>Loads the blade's properties when the level starts and turns a cutting blade's marker.</summary>
    public void Init()
    {
        KnifeProperties();
        if (knifeType != KnifeType.Gun && Blade is { ChildCount: > 0 } blade)
        {
            Entity marker = blade.GetChild(0);
            Vector3 r = marker.LocalEulerAngles;
            marker.LocalEulerAngles = r with { Y = r.Y + 63f };
            // Resting, the turned model is drawn clear of the object; the first touch puts it back on the tip.
            if (Physics != null)
            {
                marker.LocalPosition = BladeRest.LiftFor(blade, marker, Physics, targetMask);
            }
        }

        WarmCutCopies();
    }

    // A level's first cuts take copies made here, while it loads, instead of making them mid-stroke: as many
    // sparks, chips, fragments, hit sounds and blade particles as a quick run of cuts has alive at once, and the
    // balloon pieces and bursts where the level has balloons. A gun cuts through its stream's hits, with the same.
    private void WarmCutCopies()
    {
        if (inputDisable)
        {
            return;
        }

        ObjectPool pool = App.Pool;
        pool.Prewarm(CutFeedback.Sparks, 12);
        pool.Prewarm(CutFeedback.Chips, 12);
        Prewarm(pool, bandH, 8);
        Prewarm(pool, bandV, 8);
        if (BandManger.instance is { balloons.Length: > 0 } bm)
        {
            Prewarm(pool, balloonH, 4);
            Prewarm(pool, balloonV, 4);
            Prewarm(pool, bm.balloonParticle, 4);
        }

        if (Record is { } rec)
        {
            Prewarm(pool, rec.hitSound, 8);
            if (knifeType is KnifeType.Heavy or KnifeType.Gun)
            {
                Prewarm(pool, rec.knifeParticle, 3);
            }
        }
    }

    private static void Prewarm(ObjectPool pool, Entity? template, int count)
    {
        if (template != null)
        {
            pool.Prewarm(template, count);
        }
    }

    /// <summary>Reads capacity, kind and vibration style from the record of the blade in hand.</summary>
    public void KnifeProperties() => ApplyRecord(Record);

    /// <summary>Switches the cutter off and hides the holder.</summary>
    public void DisableCutter()
    {
        inputDisable = true;
        scissor?.SetActive(false);
    }

    /// <summary>Switches the cutter on and shows the holder.</summary>
    public void EnableCutter()
    {
        inputDisable = false;
        scissor?.SetActive(true);
    }

    /// <summary>Puts the floating bonus knife in hand (after its video).</summary>
    public void BonusKnifeProperties()
    {
        DisableCutter();
        Blade?.SetActive(false);
        GameManager.Instance?.bonusKnife?.SetActive(false);
        ApplyRecord(KnifeCatalogue.bonusKnife);
        knifeID = (scissor?.ChildCount ?? 1) - 1;
        StartRoutine(ResetKnifePos(knifeID));
    }

    /// <summary>The bonus knife's arrival: gold sparkle, gold bands, the blade back in place, then the cutter on.</summary>
    public IEnumerator ResetKnifePos(int id)
    {
        EffectsController? fx = EffectsController.instance;
        fx?.goldParticle?.SetActive(true);
        yield return Wait.Seconds(1.0f);
        if (fx?.goldBandsMaterial != null)
        {
            BandManger.instance?.ChangeBandMaterial(fx.goldBandsMaterial);
        }

        if (scissor != null)
        {
            scissor.LocalPosition = defaultKnifePos;
            if (id >= 0 && id < scissor.ChildCount)
            {
                Entity b = scissor.GetChild(id);
                b.LocalPosition = defaultPos;
                b.LocalEulerAngles = defaultRot;
                b.SetActive(true);
            }
        }

        fx?.ActivateFKnifeEffects();
        yield return Wait.Seconds(0.3f);
        EnableCutter();
    }

    /// <summary>Stops the sound of the blade in hand, if it has one.</summary>
    public void StopBladeSound()
    {
        if (Blade is { } b)
        {
            PlayHooks.BladeSound(b, false);
        }
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (PlayHooks.isShowPopup_weaponTry || IsShopOrSettings())
        {
            return;
        }

        GameManager? gm = GameManager.Instance;
        GamePlayState state = gm?.CURRENTGAMEPLAYSTATE ?? GamePlayState.Menu;
        if (state == GamePlayState.WeaponTry || (state != GamePlayState.Menu && state != GamePlayState.Game))
        {
            return;
        }

        if (!App.Input.TryGetTouch(out Touch touch))
        {
            return;
        }

        Vector2 p = App.Input.PointerPosition;
        if (touch.Phase == TouchPhase.Began)
        {
            // A touch that starts on a button or outside the game view belongs to that button or to nothing: it
            // never moves or fires the blade, however it goes on.
            _fingerOnGame = !App.Input.TouchOverUi && InsideView(p);
        }

        if (!_fingerOnGame)
        {
            return;
        }

        if (touch.Phase == TouchPhase.Ended)
        {
            _fingerOnGame = false;
        }

        if (!inputDisable)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    TouchDown(p);
                    break;
                case TouchPhase.Moved:
                    Drag(ClampToView(p));
                    break;
                case TouchPhase.Ended:
                    Release();
                    break;
            }
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            GameType type = BandManger.instance?.currentGameType ?? GameType.Normal;
            if (type == GameType.Pinata)
            {
                BreakPinata(p);
            }
            else if (type == GameType.Shooting)
            {
                Shoot();
            }
        }
    }

    private static bool IsShopOrSettings() => App.Input.SelectedElement is "Shop" or "Settings";

    private static bool InsideView(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X <= App.Screen.Width && p.Y <= App.Screen.Height;

    private static Vector2 ClampToView(Vector2 p) => new(Math.Clamp(p.X, 0f, App.Screen.Width), Math.Clamp(p.Y, 0f, App.Screen.Height));

    private void ApplyRecord(KnifeSlot? rec)
    {
        if (rec == null)
        {
            return;
        }

        hitCount = rec.knifeCutIntensity;
        if (BandManger.instance is { ballObject: true } && rec.knifeCutIntensity > 3)
        {
            hitCount = 5;
        }

        knifeType = rec.knifeType;
        HapticsManager.instance?.ChangeHapticType(rec.haptic);
    }

    private void TouchDown(Vector2 finger)
    {
        if (scissor == null)
        {
            return;
        }

        joystick.Press(finger);
        if (Blade is { } blade)
        {
            Vector3 r = blade.LocalEulerAngles;
            blade.LocalEulerAngles = r with { X = 0f };
            if (blade.ChildCount > 0)
            {
                blade.GetChild(0).LocalEulerAngles = defaultMarkerRot;
                blade.GetChild(0).LocalPosition = Vector3.Zero;
            }

            if (knifeType == KnifeType.Light)
            {
                EffectsController.instance?.PlayKnifeAnimation(knifeID);
            }
            else
            {
                PlayHooks.BladeSound(blade, true);
                EffectsController.instance?.StartGunParticle(knifeID);
            }
        }

        startMouse = new Vector3(finger, 0f);

        // The axis is read from this stroke, not from where the last one left off.
        endMouse = startMouse;
        _strokeHasAxis = false;
        startPos = ScreenMath.WorldToScreen(scissor.Position);
        offset = scissor.Position - ScreenMath.ScreenToWorld(new Vector3(finger.X * FingerGain, finger.Y * FingerGain, startPos.Z));
        if (Physics != null && Physics.Raycast(scissor.Position, -Vector3.UnitX, 100f, targetMask, out CutHit hit) && Blade is { } b)
        {
            b.Position = hit.Point;
        }
    }

    private void Release()
    {
        joystick.Release();
        if (knifeType == KnifeType.Light)
        {
            EffectsController.instance?.StopKnifeAnimation(knifeID);
        }
        else
        {
            StopBladeSound();
            EffectsController.instance?.StopGunParticle(knifeID);
        }
    }
}
