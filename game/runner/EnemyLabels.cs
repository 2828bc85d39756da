using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Keeps the enemies' labels from piling up: a label grows fainter and smaller the further its fish
/// swims ahead of the player's, is hidden beyond <see cref="hideBeyond"/>, and gives way where it
/// would cover the label of a fish nearer the camera. The player's own labels draw over them all.
/// </summary>
public sealed class EnemyLabels : Component, IUpdatable
{
    /// <summary>The player's fish, from which distance ahead is measured.</summary>
    public Transform? fish;

    /// <summary>Labels this close ahead show at full strength.</summary>
    public float fullUntil = 8f;

    /// <summary>Labels further ahead than this are hidden.</summary>
    public float hideBeyond = 32f;

    /// <summary>Alpha and size (as a share of the full size) at <see cref="hideBeyond"/>.</summary>
    public float farAlpha = 0.35f;
    public float farScale = 0.6f;

    /// <summary>The label canvas's own scale at full size: world units per canvas unit.</summary>
    public float fullScale = 0.01f;

    /// <summary>The label's size in canvas units, for telling when two labels meet on the screen.</summary>
    public Vector2 labelSize = new(140f, 68f);

    // Work lists kept from frame to frame so that a frame allocates nothing once they are big enough.
    private EnemyFish[] _shown = new EnemyFish[32];
    private float[] _depth = new float[32];
    private Vector4[] _rects = new Vector4[32];

    public void Update()
    {
        var enemies = FishesMover.Instance?.enemies;
        if (fish == null || enemies is null)
        {
            return;
        }

        var camera = Camera.Main;
        var count = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var label = enemy.canvasTransform;
            if (label is null || !label.GameObject.ActiveSelf)
            {
                continue;
            }

            var ahead = enemy.Transform.Position.Z - fish.Position.Z;
            var far = Math.Clamp((ahead - fullUntil) / MathF.Max(hideBeyond - fullUntil, 1e-3f), 0f, 1f);
            label.LocalScale = new Vector3(fullScale * float.Lerp(1f, farScale, far));
            var alpha = ahead > hideBeyond ? 0f : float.Lerp(1f, farAlpha, far);
            SetAlpha(label, alpha);
            if (alpha > 0f && camera is not null)
            {
                Add(ref count, enemy, Vector3.Distance(camera.Transform.Position, label.Position));
            }
        }

        if (camera is not null)
        {
            HideCovered(camera, count);
        }
    }

    /// <summary>The alpha a label shows at, 0 when hidden.</summary>
    public static float AlphaOf(EnemyFish enemy)
    {
        var group = enemy.canvasTransform?.GameObject.GetComponent<CanvasGroup>();
        return group?.Alpha ?? 1f;
    }

    private static void SetAlpha(Transform label, float alpha)
    {
        var group = label.GameObject.GetComponent<CanvasGroup>() ?? label.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = false;
    }

    private void Add(ref int count, EnemyFish enemy, float depth)
    {
        if (count == _shown.Length)
        {
            Array.Resize(ref _shown, count * 2);
            Array.Resize(ref _depth, count * 2);
            Array.Resize(ref _rects, count * 2);
        }

        // Kept in order of depth, nearest first: few labels are in view at once.
        var at = count++;
        while (at > 0 && _depth[at - 1] > depth)
        {
            _shown[at] = _shown[at - 1];
            _depth[at] = _depth[at - 1];
            at--;
        }

        _shown[at] = enemy;
        _depth[at] = depth;
    }

    // The nearer fish's label wins: a label that would cover a nearer one is hidden.
    private void HideCovered(Camera camera, int count)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var label = _shown[i].canvasTransform!;
            var rect = ScreenRect(camera, label);
            var covered = false;
            for (var k = 0; k < kept; k++)
            {
                var other = _rects[k];
                if (rect.X < other.Z && other.X < rect.Z && rect.Y < other.W && other.Y < rect.W)
                {
                    covered = true;
                    break;
                }
            }

            if (covered)
            {
                SetAlpha(label, 0f);
                continue;
            }

            _rects[kept++] = rect;
        }
    }

    // Left, bottom, right, top in screen pixels of a bottom-centred label.
    private Vector4 ScreenRect(Camera camera, Transform label)
    {
        var size = labelSize * label.LocalScale.X;
        var bottom = camera.WorldToScreenPoint(label.Position);
        var top = camera.WorldToScreenPoint(label.Position + (label.Up * size.Y));
        var right = camera.WorldToScreenPoint(label.Position + (label.Right * size.X * 0.5f));
        var halfWidth = MathF.Abs(right.X - bottom.X);
        return new Vector4(bottom.X - halfWidth, MathF.Min(bottom.Y, top.Y), bottom.X + halfWidth, MathF.Max(bottom.Y, top.Y));
    }
}
