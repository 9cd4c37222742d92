using Snipsnap.Engine.Scenes;
using Vantu;

namespace Snipsnap.Game.Services;

/// <summary>The privacy-policy and more-games controls.</summary>
public sealed class BtnManager : Component
{
    /// <summary>Opens the native privacy-policy page.</summary>
    public static void BtnPrivacy() => CoreManager.Instance?.OpenPrivacyPolicy();

    /// <summary>Opens the native more-games page.</summary>
    public static void OnClickGengDuoJingCai() => PayManager.Instance?.OpenMoreGame();
}
