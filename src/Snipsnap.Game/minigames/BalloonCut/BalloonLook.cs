using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Shows whether a balloon of a stack can be cut now: the one in reach has its full colour and breathes gently;
/// the ones waiting their turn are pale and a little shrunk. Reads the balloon's collider, which the level's manager
/// switches, so the look can never disagree with what the blade can reach. Only the drawn body changes size, so the
/// collider the blade meets keeps its shape.
/// </summary>
public sealed class BalloonLook : Component
{
    /// <summary>The drawn body; its renderer is the balloon's colour.</summary>
    public Entity? body;

    /// <summary>How far a waiting balloon's colour is mixed towards pale grey.</summary>
    public float waitingFade = 0.72f;

    /// <summary>A waiting balloon's size against its own.</summary>
    public float waitingScale = 0.84f;

    private static readonly ColorF Pale = new(0.86f, 0.87f, 0.9f);
    private MeshRenderer? _body;
    private Material? _own;
    private Material? _waiting;
    private Vector3 _scale;
    private bool? _cuttable;
    private float _t;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        _scale = body?.LocalScale ?? Vector3.One;
        _body = body?.GetComponent<MeshRenderer>();
        if (_body != null)
        {
            _own = _body.Material;
            _waiting = _own.Clone();
            _waiting.Color = ColorF.Lerp(_own.Color, Pale, waitingFade);
            _waiting.Gloss = 0.1f;
        }
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        bool cuttable = BalloonManager.IsCuttable(Entity);
        if (cuttable != _cuttable)
        {
            _cuttable = cuttable;
            _t = 0f;
            if (_body != null && _own != null && _waiting != null)
            {
                _body.Material = cuttable ? _own : _waiting;
            }
        }

        _t += App.Time.DeltaTime;
        float s = cuttable
            ? MathF.Min(1f, 0.8f + (_t * 2.5f)) * (1f + (0.05f * MathF.Sin(_t * MathF.Tau / 1.2f)))
            : waitingScale;
        if (body != null)
        {
            body.LocalScale = _scale * s;
        }
    }
}
