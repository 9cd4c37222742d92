using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Play;

/// <summary>The drag frame: holder follows the finger, direction detection, ray, sweep and the cut rule.</summary>
public sealed partial class InputManager
{
    /// <summary>Half size of the swept box in every axis.</summary>
    public const float SweepHalfSize = 0.06f;

    /// <summary>Share of the view's width and height the holder keeps off each edge.</summary>
    public const float ViewMargin = 0.06f;

    private void Drag(Vector2 finger)
    {
        if (scissor == null)
        {
            return;
        }

        Vector3 p = new(finger, 0f);
        // Any move off the press point arms the detection: a perfectly straight stroke differs in one coordinate only.
        if (!hasStarted && (p.X != startMouse.X || p.Y != startMouse.Y))
        {
            hasStarted = true;
        }

        AxisFromStroke(p);

        DetectDirection(p);
        endMouse = p;
        joystick.Drag(finger);

        Vector3 depth = ScreenMath.WorldToScreen(scissor.Position);
        Vector3 w = ScreenMath.ScreenToWorld(new Vector3(finger.X * FingerGain, finger.Y * FingerGain, depth.Z));
        scissor.Position = InsideCameraView(new Vector3(w.X + (2f * offset.X), Math.Clamp(w.Y + offset.Y, 1f, 12f), Math.Clamp(w.Z + offset.Z, -5f, 5f)));

        Vector2 d = joystick.Direction;
        scissor.LocalEulerAngles = d.Y <= 0f
            ? new Vector3(startRot.X - (90f * d.X), startRot.Y, startRot.Z)
            : new Vector3(startRot.X + (90f * d.X) + 180f, startRot.Y, startRot.Z);

        Entity? blade = Blade;
        if (blade == null || Physics == null)
        {
            return;
        }

        rayDistance = scissor.Position.X - blade.Position.X;
        if (!Physics.Raycast(scissor.Position, -Vector3.UnitX, 100f, targetMask, out CutHit surface))
        {
            return;
        }

        blade.Position = surface.Point;
        _hits.Clear();
        Physics.BoxSweepAll(scissor.Position, new Vector3(SweepHalfSize), -Vector3.UnitX, rayDistance, targetMask, _hits);
        for (int i = 0; i < _hits.Count && i < hitCount; i++)
        {
            if (_hits[i].Entity.ActiveInHierarchy)
            {
                CutObject(_hits[i].Entity, _hits[i].Point);
            }
        }
    }

    /// <summary>
    /// The holder's box cut down to what the camera sees at the holder's depth (less a margin), so no window shape
    /// lets the blade leave the picture. The camera looks along −x: screen x is world z, screen y is world y.
    /// </summary>
    public static Vector3 InsideCameraView(Vector3 holder)
    {
        if (ScreenMath.Camera == null)
        {
            return holder;
        }

        float depth = ScreenMath.WorldToScreen(holder).Z;
        float mx = App.Screen.Width * ViewMargin, my = App.Screen.Height * ViewMargin;
        Vector3 a = ScreenMath.ScreenToWorld(new Vector3(mx, my, depth));
        Vector3 b = ScreenMath.ScreenToWorld(new Vector3(App.Screen.Width - mx, App.Screen.Height - my, depth));
        float y = Math.Clamp(holder.Y, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        float z = Math.Clamp(holder.Z, MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z));
        return holder with { Y = y, Z = z };
    }

    /// <summary>Sets the axis from the latest frame-to-frame movement beyond the threshold; x wins over y.</summary>
    public void DetectDirection(Vector3 p)
    {
        if (!hasStarted)
        {
            return;
        }

        if (MathF.Abs(p.X - endMouse.X) > minDragDistance)
        {
            currentAxis = CutRotation.Horizontal;
            hasStarted = false;
            _strokeHasAxis = true;
        }
        else if (MathF.Abs(p.Y - endMouse.Y) > minDragDistance)
        {
            currentAxis = CutRotation.Vertical;
            hasStarted = false;
            _strokeHasAxis = true;
        }
    }

    /// <summary>
    /// A slow stroke may never move past the threshold in one frame; once it has moved that far from its press
    /// point, its main direction is the axis, so the stroke's first frames already cut what it is drawn across.
    /// </summary>
    private void AxisFromStroke(Vector3 p)
    {
        if (_strokeHasAxis)
        {
            return;
        }

        float dx = MathF.Abs(p.X - startMouse.X), dy = MathF.Abs(p.Y - startMouse.Y);
        if (dx > minDragDistance || dy > minDragDistance)
        {
            currentAxis = dx >= dy ? CutRotation.Horizontal : CutRotation.Vertical;
            _strokeHasAxis = true;
        }
    }

    /// <summary>The cut rule for a hit object, by its tag, the blade's kind and the drag axis.</summary>
    public void CutObject(Entity other, Vector3 point)
    {
        if (knifeType == KnifeType.Gun)
        {
            return;
        }

        switch (other.Tag)
        {
            case "Vertical":
                if (knifeType == KnifeType.Heavy || currentAxis == CutRotation.Horizontal)
                {
                    SpawnVerticalRubberband(other, point);
                }

                break;
            case "Horizontal":
                if (knifeType == KnifeType.Heavy || currentAxis == CutRotation.Vertical)
                {
                    SpawnHorizontalRubberband(other, point);
                }

                break;
            case "Diagonal":
                SpawnRandomBands(other, point, true);
                break;
            case "Balloon":
                SpawnRandomBands(other, point, false);
                BalloonBurst(other, point);
                break;
        }
    }

    /// <summary>Cuts a vertical band: it leaves a vertical fragment.</summary>
    public void SpawnVerticalRubberband(Entity other, Vector3 point) => SpawnFragment(other, point, bandV, true);

    /// <summary>Cuts a horizontal band: it leaves a horizontal fragment.</summary>
    public void SpawnHorizontalRubberband(Entity other, Vector3 point) => SpawnFragment(other, point, bandH, true);

    /// <summary>Cuts a diagonal band or a balloon: a horizontal piece 70 % of the time, else a vertical one.</summary>
    public void SpawnRandomBands(Entity other, Vector3 point, bool bands)
    {
        if (!other.ActiveInHierarchy)
        {
            return;
        }

        other.SetActive(false);
        bool horizontal = App.Random.Value < 0.7f;
        Entity? template = bands ? (horizontal ? bandH : bandV) : (horizontal ? balloonH : balloonV);
        SpawnFragment(other, point, template, false);
    }

    /// <summary>The burst where a balloon was cut; in a balloon-cut level it takes the balloon's colour.</summary>
    public static void BalloonBurst(Entity balloon, Vector3 point)
    {
        BandManger? bm = BandManger.instance;
        if (bm?.balloonParticle == null)
        {
            return;
        }

        Entity burst = App.Pool.Spawn(bm.balloonParticle, point, Quaternion.Identity);
        burst.SetActive(true);
        if (bm.currentGameType == GameType.BalloonCut && burst.ChildCount > 4 && BandLook.GetMaterial(balloon) is { } mat)
        {
            BandLook.SetMaterial(burst.GetChild(4), mat);
        }
    }

    private void SpawnFragment(Entity other, Vector3 point, Entity? template, bool checkActive)
    {
        if (checkActive && !other.ActiveInHierarchy)
        {
            return;
        }

        if (knifeType != KnifeType.Gun)
        {
            HapticsManager.instance?.PlayKnifeHaptic();
            EffectsController.instance?.HitSound(point, Quaternion.Identity, knifeID);
            if (knifeType == KnifeType.Heavy)
            {
                EffectsController.instance?.ParticleKnife(point, Quaternion.Identity, knifeID);
            }
        }

        StartPlayOnFirstCut();
        other.SetActive(false);

        // The trace's fields are boxed: made only when someone reads the trace.
        if (App.Trace.Enabled)
        {
            CoreLinks.Trace("cut", ("tag", other.Tag), ("blade", Record?.knifeName), ("x", point.X), ("y", point.Y), ("z", point.Z));
        }

        Material? look = BandLook.GetMaterial(other);
        CutFeedback.Play(point, look);
        if (template != null)
        {
            Entity frag = App.Pool.Spawn(template, point, template.LocalRotation);
            frag.SetActive(true);
            Band? piece = frag.GetComponent<Band>();
            if (look != null)
            {
                piece?.ChangeMaterial(look);
            }

            piece?.Flash();
        }

        BandManger.instance?.DecreaseBandCount();
    }

    /// <summary>
    /// The blade answers on the main menu too; a cut there starts play as the play button would, so a level won
    /// without pressing play ends like any other (banner, win card).
    /// </summary>
    private static void StartPlayOnFirstCut()
    {
        GameSession.Current.Flow.AskPlay();
    }

    /// <summary>A tap in a chest level: a camera ray through the finger breaks the pinata it hits.</summary>
    public void BreakPinata(Vector2 finger)
    {
        Entity? cam = ScreenMath.Camera;
        if (cam == null || Physics == null)
        {
            return;
        }

        Vector3 far = ScreenMath.ScreenToWorld(new Vector3(finger, 1000f));
        Vector3 dir = Vector3.Normalize(far - cam.Position);
        if (Physics.Raycast(cam.Position, dir, float.MaxValue, ~0, out CutHit hit) && hit.Entity.Tag == "PiniataObjects")
        {
            PlayHooks.PinataHit(hit.Entity, hit.Point);
        }
    }

    /// <summary>A tap in a shooting level fires a shot.</summary>
    public static void Shoot() => PlayHooks.Shoot();
}
