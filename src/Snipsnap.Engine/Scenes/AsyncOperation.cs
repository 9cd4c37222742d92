namespace Snipsnap.Engine.Scenes;

/// <summary>A piece of engine work spread over frames: progress 0..1 and a done flag, polled once per frame.</summary>
public class AsyncOperation
{
    /// <summary>Progress from 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the work is finished.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Raised once, when the work finishes.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
