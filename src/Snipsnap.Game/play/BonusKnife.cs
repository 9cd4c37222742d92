using Snipsnap.Engine;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Play;

/// <summary>The floating pickup that offers the bonus knife through a rewarded video; sits on the pickup's model.</summary>
public sealed class BonusKnife : Component, ITemplateCheck
{
    /// <summary>The pickup object: the model's parent.</summary>
    public Entity Pickup => Entity.Parent ?? Entity;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);

        // A tap finds the pickup by a ray on the pickup layer that must meet this very object.
        if (Entity.GetComponent<Collider>() == null)
        {
            problems.Add("needs a collider on its own object for a tap to find it");
        }

        if (Entity.Layer != PlayScenery.PickupLayer)
        {
            problems.Add($"layer: {Entity.Layer}, but a tap looks for the pickup on layer {PlayScenery.PickupLayer}");
        }
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (GameManager.Instance != null)
        {
            GameManager.Instance.bonusKnife = Pickup;
        }

        if (!CoreLinks.IsVideoReady(AdNames.fast_hevo))
        {
            Pickup.SetActive(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // The pinata and the shooting gallery are played by taps with the blade put away: a bonus knife taken there
        // would bring the blade back and take every tap the level needs.
        if (BandManger.instance?.currentGameType is GameType.Pinata or GameType.Shooting)
        {
            Pickup.SetActive(false);
            return;
        }

        if (!App.Input.TryGetTouch(out Touch t) || t.Phase != TouchPhase.Began || SceneCamera.Main is not { } cam)
        {
            return;
        }

        Ray ray = cam.ScreenPointToRay(App.Input.PointerPosition);
        if (App.Physics.Raycast(ray.Origin, ray.Direction, 100f, PhysicsLayers.Of(PlayScenery.PickupLayer), out RaycastHit hit) && hit.Entity == Entity)
        {
            OnTapped();
        }
    }

    /// <summary>
    /// A tap on the pickup asks for the floating-knife video, unless a popup is up, the level is over or the blade is
    /// put away (a find-object level's opening, a level played by taps): the knife's arrival brings the blade back.
    /// </summary>
    public void OnTapped()
    {
        GamePlayState s = GameManager.Instance?.CURRENTGAMEPLAYSTATE ?? GamePlayState.Menu;
        if (s is GamePlayState.Setting or GamePlayState.ShopMgr or GamePlayState.Lottery or GamePlayState.Sign
            or GamePlayState.Guide or GamePlayState.Pause or GamePlayState.Win || InputManager.instance is { inputDisable: true })
        {
            return;
        }

        GameSession.Current.Flow.AskReward("floatingKnifeReward");
    }

    /// <summary>Hides the pickup.</summary>
    public void DisableBonusKnife() => Pickup.SetActive(false);
}
