using System.Numerics;

namespace Shoal;

/// <summary>What the sweep reads of one collider, kept side by side so the inner loop stays in one array.</summary>
internal struct BroadPhaseEntry
{
    public Vector3 Min;
    public Vector3 Max;
    public float Low;
    public float High;
    public bool IsTrigger;
    public GameObject? Owner;
    public Collider Collider;
}
