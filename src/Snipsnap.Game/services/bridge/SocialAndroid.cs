/*
 * Sends login and sharing requests by method name; login and user-info outcomes return through
 * SocialManager's callbacks, not from these calls.
 */
namespace Vantu;

/// <summary>Login and sharing through the native activity.</summary>
public sealed class SocialAndroid : SocialBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

#pragma warning disable CS1591 // each operation is the native method of the same name
    public override void Login(int type) => Bridge.Call("login", type);

    public override void GetUserInfo(int type) => Bridge.Call("getUserInfo", type);

    /// <summary>
    /// Sends a copy, so later caller changes stay out; null throws.
    /// </summary>
    public override void Share(Dictionary<string, string> attributes) => Bridge.Call("share", new Dictionary<string, string>(attributes));
#pragma warning restore CS1591
}
