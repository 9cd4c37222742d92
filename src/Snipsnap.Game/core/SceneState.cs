namespace Snipsnap.Game.Core;

/// <summary>The steps of a scene switch; Count is the size of the handler table.</summary>
public enum SceneState
{
    Reset = 0,
    Preload = 1,
    Load = 2,
    Unload = 3,
    Postload = 4,
    Ready = 5,
    Run = 6,
    Count = 7,
}
