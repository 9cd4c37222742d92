using System.Collections.Concurrent;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Vantu;

/// <summary>
/// Delivers the native side's answers: each names an object and a method and carries one text. Answers may be posted
/// from any thread; they run on the main thread after the frame's late updates, in the order they came.
/// </summary>
public sealed class NativeMessages : IFrameSystem
{
    private readonly ConcurrentQueue<(string Obj, string Method, string Text)> _queue = new();

    /// <summary>The dispatcher of the running context, made and hooked into its frames on first use.</summary>
    public static NativeMessages Current => For(EngineContext.Current);

    /// <summary>The dispatcher of a context, made and hooked into its frames on first use.</summary>
    public static NativeMessages For(EngineContext ctx)
    {
        NativeMessages? m = ctx.GetService<NativeMessages>();
        if (m == null)
        {
            m = new NativeMessages();
            ctx.SetService(m);
            ctx.AddFrameSystem(m);
        }

        return m;
    }

    /// <summary>Answers waiting for the next delivery.</summary>
    public int Pending => _queue.Count;

    /// <summary>Posts an answer for the object of that name.</summary>
    public void Send(string objectName, string method, string text) => _queue.Enqueue((objectName, method, text ?? string.Empty));

    /// <summary>Delivers every waiting answer now.</summary>
    public void Deliver()
    {
        while (_queue.TryDequeue(out (string Obj, string Method, string Text) m))
        {
            Entity? target = Entity.Find(m.Obj);
            INativeReceiver? receiver = target?.GetComponent<INativeReceiver>();
            if (receiver == null)
            {
                App.Log.Warn($"native answer {m.Method} for missing object {m.Obj} dropped");
            }
            else if (!receiver.ReceiveNative(m.Method, m.Text))
            {
                App.Log.Warn($"native answer {m.Method} is not a method of {m.Obj}");
            }
        }
    }

    /// <inheritdoc/>
    public void LateFrame() => Deliver();
}
