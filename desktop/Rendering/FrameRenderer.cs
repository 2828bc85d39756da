using Raylib_cs;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Draws each frame: for the camera of highest depth (each camera clears the whole image, so one
/// below it would not show), its background, the scene's meshes and its image effects (with no
/// camera, the backdrop), then the UI canvases on top. A world drawn into the smoothing pass's image
/// is handed to the device as soon as its calls are made, and the UI's layout and quads are worked
/// out while the device draws it, then sent after the pass. Owns every GPU resource
/// of the drawing, the UI's included: make it after the window opens and dispose of it before the
/// window closes.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly List<Camera> _cameras = new();
    private readonly LitShader _litShader;
    private readonly MeshCache<Raylib_cs.Mesh> _meshes;
    private readonly WorldDrawer _world;
    private readonly MeshWarmer<Raylib_cs.Mesh> _warmer;
    private readonly EffectShaders _effectShaders = new();
    private readonly RenderTargets _targets = new();
    private readonly EffectTextures _effectTextures = new();
    private readonly RaylibEffectPasses _effectPasses;
    private readonly ImageEffectChain _effects = new();
    private readonly UiRenderer _ui;
    private readonly FrameSmoothing? _smoothing;
    private readonly bool _smoothEveryFrame;
    private Splash? _splash;
    private int _frame;
    private bool _disposed;

    /// <summary>
    /// Loads the shaders; throws <see cref="ShaderLoadException"/> when the standard one is not usable.
    /// The <paramref name="splash"/>, when given, is drawn instead of the backdrop until a camera first
    /// draws (the first level is ready), and is then disposed of. With <paramref name="smoothEdges"/>
    /// (a window without multisampling) each frame's world goes through one pass of edge smoothing;
    /// without, only a world drawn through image effects, whose images are not multisampled, and then
    /// by the last effect itself where its shader can (not with <paramref name="effectsSmooth"/> off).
    /// </summary>
    public FrameRenderer(Splash? splash = null, bool smoothEdges = false, bool effectsSmooth = true)
    {
        _splash = splash;
        _litShader = LitShader.LoadStandard();
        _meshes = new MeshCache<Raylib_cs.Mesh>(new RaylibMeshes());
        _world = new WorldDrawer(_litShader, _meshes);
        _warmer = new MeshWarmer<Raylib_cs.Mesh>(_meshes, ReefRush.MeshCache.Coarse);
        _effectPasses = new RaylibEffectPasses(_effectShaders, _targets, _effectTextures);
        _ui = new UiRenderer();
        _smoothing = FrameSmoothing.TryLoad();
        _smoothEveryFrame = smoothEdges;
        _effectPasses.Smoothing = _smoothing;
        _effectPasses.SmoothAsTheyDraw = effectsSmooth;
    }

    internal UiRenderer Ui => _ui;

    /// <summary>Keeps what the world drawer draws while set, for a replay.</summary>
    internal WorldRecording? Recording
    {
        get => _world.Recording;
        set => _world.Recording = value;
    }

    /// <summary>Meshes on the graphics device now.</summary>
    public int UploadedMeshCount => _meshes.Count;

    /// <summary>Draws the frame between Raylib's BeginDrawing and EndDrawing.</summary>
    public void Draw(int width, int height)
    {
        _frame++;

        // A level built in steps behind the fade has its meshes on the device before it wakes.
        _warmer.Warm(SceneManager.SceneInSteps, _frame);
        RenderWorld.GetCamerasInDrawOrder(_cameras);
        var top = TopCamera();
        var drewCamera = top is not null;
        var smoothing = false;
        if (top is not null)
        {
            var (worldWidth, worldHeight) = (width, height);
            if (_smoothing is not null && (_smoothEveryFrame || HasEffects(top)) && _smoothing.Begin(width, height, fitToBudget: _smoothEveryFrame))
            {
                smoothing = true;
                (worldWidth, worldHeight) = (_smoothing.ImageWidth, _smoothing.ImageHeight);
            }

            DrawCamera(top, worldWidth, worldHeight);
            if (smoothing)
            {
                // The world is drawn into the smoothing pass's image, which the pass below waits for:
                // the device starts on it now, and the UI is worked out meanwhile, to be sent after it.
                Rlgl.DrawRenderBatchActive();
                GpuFlush.Now();
                _ui.Prepare();
            }
        }

        // The UI's text smooths itself from its distance field, which the pass would only thin.
        if (smoothing)
        {
            _smoothing!.End(width, height);
        }

        if (drewCamera && _splash is not null)
        {
            _splash.Dispose();
            _splash = null;
        }

        if (!drewCamera)
        {
            if (_splash is not null)
            {
                _splash.Draw(width, height);
            }
            else
            {
                Backdrop.Draw(width, height);
            }
        }

        _meshes.Sweep(_frame);
        _ui.Draw();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _splash?.Dispose();
        _splash = null;
        _smoothing?.Dispose();
        _ui.Dispose();
        _world.Dispose();
        _meshes.Dispose();
        _targets.Dispose();
        _effectTextures.Dispose();
        _effectShaders.Dispose();
        _litShader.Dispose();
        _cameras.Clear();
    }

    // Every camera clears the whole image, colour and depth, so only the last one drawn shows: those
    // below it are not drawn (as when a level wakes with its start view over the fish's own camera).
    private Camera? TopCamera()
    {
        for (var i = _cameras.Count - 1; i >= 0; i--)
        {
            if (_cameras[i].IsActiveAndEnabled)
            {
                return _cameras[i];
            }
        }

        return null;
    }

    // As the chain picks them: an effect whose shader is missing is left out, and the world drawn straight.
    private bool HasEffects(Camera camera)
    {
        var effects = camera.ImageEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i] is { Enabled: true } effect && _effectPasses.CanDraw(effect))
            {
                return true;
            }
        }

        return false;
    }

    private void DrawCamera(Camera camera, int width, int height)
    {
        var withEffects = _effects.Prepare(camera, _effectPasses);
        if (withEffects)
        {
            _targets.Ensure(width, height);
            Raylib.BeginTextureMode(_targets[ImageEffectChain.CameraImage]);
        }

        CameraBackground.Draw(camera, width, height, _world.Recording);
        _world.Draw(camera, _frame, height);
        if (withEffects)
        {
            Raylib.EndTextureMode();
            _smoothing?.Rebind();
            _effectPasses.Camera = camera;
            _effects.Run(width, height, _effectPasses);
            _effectPasses.Camera = null;
        }
    }
}
