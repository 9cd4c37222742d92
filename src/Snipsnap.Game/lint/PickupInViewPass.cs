using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Lint;

/// <summary>
/// With every level standing, the bonus-knife pickup shows whole inside the game view, clear of the HUD's top row,
/// and no part of the level's object hides its middle from the camera.
/// </summary>
public sealed class PickupInViewPass : ILintPass
{
    /// <summary>Share of the view's height kept free at the top for the HUD (coin pill, level label).</summary>
    public const float HudShare = 0.14f;

    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        if (!game.Booted || SceneCamera.Main is not { } cam
            || SceneQuery.FindAll<BonusKnife>(includeInactive: true).FirstOrDefault() is not { } pickup
            || pickup.Entity.GetComponent<SphereCollider>() is not { } ball)
        {
            return;
        }

        LevelManager.instance?.loadedLevel?.SetActive(false);
        int width = App.Screen.Width, height = App.Screen.Height;
        Vector3 centre = pickup.Entity.Position;
        float r = ball.Radius * pickup.Entity.LossyScale.X;
        string where = $"the bonus-knife pickup at ({centre.X:0.##}, {centre.Y:0.##}, {centre.Z:0.##})";

        // The corners of every part of the model (unit primitives) and the rim of its tap sphere, at every turn the
        // spin gives it.
        List<Vector3> rim = [centre + (Vector3.UnitY * r), centre - (Vector3.UnitY * r), centre + (Vector3.UnitZ * r), centre - (Vector3.UnitZ * r)];
        Quaternion start = pickup.Entity.LocalRotation;
        for (int turn = 0; turn < 8; turn++)
        {
            pickup.Entity.LocalRotation = start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 4f);
            foreach (MeshRenderer part in pickup.Entity.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                for (int c = 0; c < 8; c++)
                {
                    Vector3 local = new((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                    rim.Add(Vector3.Transform(local, part.Entity.WorldMatrix));
                }
            }
        }

        pickup.Entity.LocalRotation = start;
        foreach (Vector3 p in rim)
        {
            Vector3 s = cam.WorldToScreenPoint(p);
            if (s.Z <= 0f || s.X < 0f || s.X > width || s.Y < 0f || s.Y > height * (1f - HudShare))
            {
                problems.Add(new LintProblem("(play scene)", "Bonus Knife", $"{where} reaches out of the {width}x{height} view or under its top row (a point of it shows at {s.X:0}, {s.Y:0})"));
                return;
            }
        }

        Vector3 eye = cam.Entity.Position;
        foreach (string path in BandReachPass.LevelFolders.SelectMany(static f => App.Resources.List(f)))
        {
            if (App.Resources.TryLoad(path, out _) is not { } template || template.GetComponent<BandManger>() == null)
            {
                continue;
            }

            Entity level = App.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
            Vector3 to = centre - eye;
            if (App.Physics.Raycast(eye, Vector3.Normalize(to), to.Length() - r, ~PhysicsLayers.Of(PlayScenery.PickupLayer), out RaycastHit hit))
            {
                problems.Add(new LintProblem(TemplatesPass.FileOf(path), $"'{hit.Entity.Name}'", $"it hides {where} from the camera in the {width}x{height} view"));
            }

            level.SetActive(false);
            Entity.DestroyNow(level);
        }
    }
}
