using System.Collections;

namespace Corvella.Tools.Bench;

/// <summary>Advances a script of nested routines by one step per frame of the real loop.</summary>
sealed class ScriptRunner(IEnumerator script)
{
    readonly Stack<IEnumerator> stack = new([script]);

    /// <summary>One frame's worth of the script; false once it has ended.</summary>
    public bool Step()
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator inner)
            {
                stack.Push(inner);
                continue;
            }
            return true;
        }
        return false;
    }
}
