namespace Snipsnap.Game.Core;

/// <summary>What the level flow tells the screens as a level gets going.</summary>
public interface INotifyLevelStart
{
    /// <summary>The level of this scene is chosen; its label reads <paramref name="label"/>.</summary>
    void LevelLabelChosen(string label);

    /// <summary>A cut on the main menu asks for play to start, as the play button would.</summary>
    void PlayAsked();

    /// <summary>A chest or shooting level has started play at once, without the main menu.</summary>
    void PlayStartedAtOnce();
}
