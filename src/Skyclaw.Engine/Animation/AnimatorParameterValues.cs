namespace Skyclaw.Engine.Animation;

/// <summary>
/// One animator's parameter values, looked up by name. A missing name, or one of another kind, changes
/// nothing and is reported once per controller; floats and ints stand in for each other, as do bools and triggers.
/// </summary>
internal sealed class AnimatorParameterValues
{
    private readonly AnimatorController _controller;
    private readonly Func<string> _owner;

    public AnimatorParameterValues(AnimatorController controller, Func<string> owner)
    {
        _controller = controller;
        _owner = owner;
        Values = new float[controller.Parameters.Count];
        for (int i = 0; i < Values.Length; i++)
        {
            Values[i] = controller.Parameters[i].DefaultValue;
        }
    }

    /// <summary>Values by parameter index (bools and triggers are 0 or 1).</summary>
    public float[] Values { get; }

    public void Set(string name, float value, AnimatorParameterType type)
    {
        int i = Find(name, type);
        if (i >= 0)
        {
            Values[i] = _controller.Parameters[i].Type == AnimatorParameterType.Int ? MathF.Round(value) : value;
        }
    }

    public float Get(string name, AnimatorParameterType type)
    {
        int i = Find(name, type);
        return i >= 0 ? Values[i] : 0f;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        if (name is null)
        {
            return -1;
        }

        int i = _controller.ParameterIndex(name);
        if (i < 0)
        {
            _controller.ReportOnce(name, $"{_owner()}: controller \"{_controller.Name}\" has no parameter \"{name}\"");
            return -1;
        }

        var actual = _controller.Parameters[i].Type;
        if (actual != type && !(IsNumber(actual) && IsNumber(type)) && !(IsSwitch(actual) && IsSwitch(type)))
        {
            _controller.ReportOnce(name, $"{_owner()}: parameter \"{name}\" of controller \"{_controller.Name}\" is a {actual}, not a {type}");
            return -1;
        }

        return i;
    }

    private static bool IsNumber(AnimatorParameterType t) => t is AnimatorParameterType.Float or AnimatorParameterType.Int;

    private static bool IsSwitch(AnimatorParameterType t) => t is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
}
