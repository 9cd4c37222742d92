using Vantu.Extend;

namespace Vantu;

/// <summary>Login and user information; each answer runs its pending listener once.</summary>
public sealed class SocialManager : MonoSingleton<SocialManager, SocialBase>, SingletonInterface<SocialManager>, INativeReceiver
{
    /// <summary>The pending login answer.</summary>
    public Action<bool>? loginCallFun;

    /// <summary>The pending user-info answer: success and the text.</summary>
    public Action<bool, string>? getUserInfoCallFun;

    /// <inheritdoc/>
    public void init()
    {
        mInterface ??= new SocialAndroid();
        mInterface.init();
    }

    /// <summary>Asks for a login.</summary>
    public void Login(int type, Action<bool> answer)
    {
        loginCallFun = answer;
        mInterface?.Login(type);
    }

    /// <summary>Asks for the user's information.</summary>
    public void GetUserInfo(int type, Action<bool, string> answer)
    {
        getUserInfoCallFun = answer;
        mInterface?.GetUserInfo(type);
    }

    /// <summary>The login answer: "true" or anything else.</summary>
    public void LoginCallBack(string text)
    {
        Action<bool>? answer = loginCallFun;
        loginCallFun = null;
        answer?.Invoke(text == "true");
    }

    /// <summary>The user-info answer: a text, "#", "true" or anything else.</summary>
    public void GetUserInfoCallBack(string text)
    {
        Action<bool, string>? answer = getUserInfoCallFun;
        getUserInfoCallFun = null;
        string[] parts = text.Split('#', 2);
        answer?.Invoke(parts.Length > 1 && parts[1] == "true", parts[0]);
    }

    /// <inheritdoc/>
    public bool ReceiveNative(string method, string text)
    {
        switch (method)
        {
            case nameof(LoginCallBack):
                LoginCallBack(text);
                return true;
            case nameof(GetUserInfoCallBack):
                GetUserInfoCallBack(text);
                return true;
            default:
                return false;
        }
    }
}
