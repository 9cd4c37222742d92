using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Services;

/// <summary>Moves a layout element 30 units down on the one phone whose camera hole covers it.</summary>
public sealed class Galaxy_s10e : Component
{
    /// <summary>True once the nudge was applied.</summary>
    public bool nudged;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        App.Log.Info($"DEBUG_LOG: Galaxy_s10e -> DeviceModel = {DeviceInfo.DeviceModel}, DeviceName = {DeviceInfo.DeviceName}");
        if (DeviceInfo.DeviceModel == "samsung SM-G970F" || DeviceInfo.DeviceName == "Galaxy S10e")
        {
            UiRect? rect = GetComponent<UiRect>();
            if (rect != null)
            {
                rect.AnchoredPosition -= new Vector2(0, 30);
            }
            else
            {
                Entity.LocalPosition -= new Vector3(0, 30, 0);
            }

            nudged = true;
        }
    }
}
