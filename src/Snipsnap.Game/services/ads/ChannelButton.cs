using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Services;

/// <summary>A button that stays visible only on one channel; the channel is asked each time it is shown.</summary>
public abstract class ChannelButton : Component
{
    /// <summary>The channel the button belongs to.</summary>
    protected abstract Enum_Channel ShownOn { get; }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (Channel.GetChannel() != ShownOn)
        {
            Entity.SetActive(false);
        }
    }
}
