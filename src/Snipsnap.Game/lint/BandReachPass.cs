using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Lint;

/// <summary>
/// Every band of every level can be cut: some point of its front strip lies inside the blade's box, is the first
/// thing the blade's ray meets, and shows inside the game view of the play camera.
/// </summary>
public sealed class BandReachPass : ILintPass
{
    /// <summary>The folders that hold level templates.</summary>
    public static readonly string[] LevelFolders = ["Levels", "MiniGames", "Mystery", "Piniata"];

    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        if (!game.Booted || SceneCamera.Main is not { } cam)
        {
            return;
        }

        // The level the game put up would stand in the way of the rays.
        LevelManager.instance?.loadedLevel?.SetActive(false);
        PhysicsCutWorld world = new();
        int width = App.Screen.Width, height = App.Screen.Height;
        bool OnScreen(Vector3 p)
        {
            Vector3 s = cam.WorldToScreenPoint(p);
            return s.Z > 0f && s.X >= 0f && s.X <= width && s.Y >= 0f && s.Y <= height;
        }

        foreach (string path in LevelFolders.SelectMany(static f => App.Resources.List(f)))
        {
            if (App.Resources.TryLoad(path, out _) is not { } template || template.GetComponent<BandManger>() == null)
            {
                continue;
            }

            Entity level = App.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
            foreach (Entity band in BandTemplateCheck.Bands(level).Where(static b => b.ActiveInHierarchy))
            {
                if (BandReach.CutPoint(band, world, GameplaySceneBuilder.HolderHome.X, 1, OnScreen) == null)
                {
                    problems.Add(new LintProblem(
                        TemplatesPass.FileOf(path),
                        $"band '{band.Name}' ({band.Tag})",
                        $"the blade cannot reach it: no point of its front strip is inside the blade's box (height {BandReach.MinY}..{BandReach.MaxY}, side ±{BandReach.MaxZ}), first on the blade's ray and inside the {width}x{height} view"));
                }
            }

            level.SetActive(false);
            Entity.DestroyNow(level);
        }
    }
}
