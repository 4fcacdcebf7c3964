using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Views.Archers;

/// <summary>
/// The menus' archer preview: one animated archer filmed by its own camera into a texture shown by a UI element,
/// turned around by a tap and put through a short demo of aiming, shooting and cheering.
/// </summary>
public sealed class ArcherStage : Component, IPointerClickHandler
{
    /// <summary>The render layer only preview archers use.</summary>
    public const int PreviewLayer = 31;

    /// <summary>Stage worlds stand this far apart, far from any arena, so no stage films another's archer.</summary>
    public const int Slots = 16;

    private static int _slot;

    private UiRawImage _image = null!;
    private RenderTexture? _rt;
    private Camera _cam = null!;
    private Node _world = null!;
    private string? _look;
    private float _facing = 1;
    private bool _tapToTurn;
    private float _demoTime = -1;

    public ArcherView? View { get; private set; }

    public float Facing => _facing;

    /// <summary>The texture the stage's camera films into; none until the first frame has sized it.</summary>
    public RenderTexture? Texture => _rt;

    public Node World => _world;

    public Camera Camera => _cam;

    public bool DemoRunning => _demoTime >= 0;

    public static ArcherStage Create(UiElement parent, string look, bool tapToTurn, float facing)
    {
        var element = UiKit.Stretch(UiKit.Rect(parent, "ArcherStage"));
        var stage = element.Node.Add<ArcherStage>();
        stage._image = element.Node.Add<UiRawImage>();
        stage._image.CatchesPointer = tapToTurn;
        stage._tapToTurn = tapToTurn;
        stage._facing = facing < 0 ? -1 : 1;
        stage.BuildWorld();
        stage.SetLook(look);
        return stage;
    }

    public void SetLook(string look)
    {
        if (look == _look && View is { IsDestroyed: false })
        {
            return;
        }
        _look = look;
        View?.Node.Destroy();
        View = ArcherView.Create(_world, look, _facing, baseOrder: 0);
        PutOnLayer(View.Node);
        var scale = View.Rig?.Scale ?? 1;
        _cam.Size = 1.3f * scale;
        _cam.Node.Position = new Vector2(0, 1.08f * scale);
        _demoTime = -1;
    }

    /// <summary>Aims, shoots and cheers once, from the beginning.</summary>
    public void Demo() => _demoTime = 0;

    /// <summary>Turns the archer round: it narrows to a sliver, flips and widens with a slight overshoot.</summary>
    public void Turn()
    {
        _facing = -_facing;
        if (View is not { IsDestroyed: false } view)
        {
            return;
        }
        ServiceLocator.Audio?.Play(SoundId.UiTap, 1, 1);
        var node = view.Node;
        Tween.Value(from: 1, to: -1, duration: 0.3f, k =>
        {
            node.Scale = node.Scale with { X = MathF.Max(MathF.Abs(k), 0.05f) };
            if (k < 0 && view.Facing != _facing)
            {
                view.SetFacing(_facing);
            }
        }, EaseType.OutBack, unscaled: true, target: node);
    }

    public void OnPointerClick(in PointerEvent e)
    {
        if (_tapToTurn)
        {
            Turn();
        }
    }

    /// <summary>The texture's size in pixels for an element size in screen pixels.</summary>
    public static (int Width, int Height) TextureSize(Vector2 pixels) =>
        (Math.Clamp((int)MathF.Round(pixels.X), 64, 1024), Math.Clamp((int)MathF.Round(pixels.Y), 64, 1024));

    protected override void LateUpdate()
    {
        if (View is { IsDestroyed: false } view)
        {
            // Stuck arrows and marks added since would otherwise stay invisible to the stage camera.
            PutOnLayer(view.Node);
        }
        FitTexture();
        if (_demoTime >= 0)
        {
            RunDemo(Clock.Delta);
        }
    }

    protected override void OnDestroy()
    {
        Tween.KillTarget(this);
        if (View is { } view)
        {
            Tween.KillTarget(view.Node);
        }
        _cam.Target = null;
        _rt?.Destroy();
        _rt = null;
        _world.Destroy();
    }

    private void BuildWorld()
    {
        _slot = (_slot + 1) % Slots;
        _world = new Node("PreviewStage", Node.Loop) { Position = new Vector2(1000 + 40 * _slot, 1000) };
        var camera = new Node("PreviewCamera", _world) { Position = new Vector2(0, 1.1f) };
        _cam = camera.Add<Camera>();
        _cam.Size = 1.3f;
        _cam.Background = Color.Clear;
        _cam.ClearsBackground = true;
        _cam.LayerMask = 1u << PreviewLayer;
    }

    private void FitTexture()
    {
        var element = Node.Get<UiElement>();
        if (element is null)
        {
            return;
        }
        var scale = element.Canvas?.ScaleFactor ?? 1;
        var (width, height) = TextureSize(element.Size * scale);
        if (_rt is { } rt && rt.Width == width && rt.Height == height)
        {
            return;
        }
        _cam.Target = null;
        _rt?.Destroy();
        _rt = new RenderTexture(width, height, "ArcherStage");
        _cam.Target = _rt;
        _image.Texture = _rt;
    }

    private void RunDemo(float dt)
    {
        var before = _demoTime;
        var d = _demoTime = before + dt;
        if (View is not { IsDestroyed: false } view)
        {
            return;
        }
        if (d < 0.9f)
        {
            view.Aim(22, Math.Clamp(d / 0.7f, 0, 1));
        }
        if (before < 0.9f && d >= 0.9f)
        {
            view.Release();
        }
        if (before <= 1.5f && d > 1.5f)
        {
            view.Victory();
        }
        if (d > 2.8f)
        {
            view.Idle(0.3f);
            _demoTime = -1;
        }
    }

    private static void PutOnLayer(Node node)
    {
        node.Layer = PreviewLayer;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            PutOnLayer(children[i]);
        }
    }
}
