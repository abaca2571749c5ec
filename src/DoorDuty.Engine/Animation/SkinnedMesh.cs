namespace DoorDuty.Engine.Animation;

/// <summary>
/// The blend shapes of a figure's mesh: named morph targets with a weight from 0 to 100 each, looked up by index.
/// The renderer reads the weights; <see cref="Version"/> tells it when one changed.
/// </summary>
public sealed class SkinnedMesh : Behaviour
{
    private readonly List<string> _names = [];
    private readonly List<float> _weights = [];

    /// <summary>Number of blend shapes.</summary>
    public int BlendShapeCount => _names.Count;

    /// <summary>Bumped whenever a weight changes.</summary>
    public int Version { get; private set; }

    /// <summary>Adds a blend shape at weight 0 and returns its index. Names may repeat; look-ups find the first.</summary>
    public int AddBlendShape(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _names.Add(name);
        _weights.Add(0f);
        return _names.Count - 1;
    }

    /// <summary>Index of the first blend shape of that name, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (var i = 0; i < _names.Count; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Name of a blend shape; empty (with a warning) for an index out of range.</summary>
    public string GetBlendShapeName(int index) => InRange(index) ? _names[index] : string.Empty;

    /// <summary>Weight of a blend shape, 0 to 100; 0 (with a warning) for an index out of range.</summary>
    public float GetBlendShapeWeight(int index) => InRange(index) ? _weights[index] : 0f;

    /// <summary>Sets a blend shape's weight, clamped to 0 to 100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (!InRange(index))
        {
            return;
        }

        if (!float.IsFinite(weight))
        {
            Log.Warning($"SkinnedMesh on '{GameObject.Name}': weight {weight} for blend shape '{_names[index]}' is not a number; ignored.");
            return;
        }

        var w = Math.Clamp(weight, 0f, 100f);
        if (_weights[index] != w)
        {
            _weights[index] = w;
            Version++;
        }
    }

    private bool InRange(int index)
    {
        if (index >= 0 && index < _names.Count)
        {
            return true;
        }

        if (IsAttached)
        {
            Log.Warning($"SkinnedMesh on '{GameObject.Name}': blend shape index {index} is out of range (it has {_names.Count}).");
        }

        return false;
    }
}
