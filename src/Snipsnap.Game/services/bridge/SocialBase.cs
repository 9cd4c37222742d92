namespace Vantu;

/// <summary>Login and sharing; every operation does nothing by default.</summary>
public class SocialBase
{
#pragma warning disable CS1591 // the operations are named after the native methods they reach
    public virtual void init()
    {
    }

    public virtual void Login(int type)
    {
    }

    public virtual void GetUserInfo(int type)
    {
    }

    public virtual void Share(Dictionary<string, string> attributes)
    {
    }
#pragma warning restore CS1591
}
