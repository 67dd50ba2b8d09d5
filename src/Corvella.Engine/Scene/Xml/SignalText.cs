/*
 * Turns the text of a signal into calls whose node, component type and method are already
 * resolved. Parse cuts the text with SplitCalls and hands each part to ParseCall, which picks the
 * method through FindMethod and converts an argument with PlainValues. The first faulty call
 * throws a FormatException, so no partial signal is returned; text without calls gives an empty
 * one.
 */
using System.Reflection;

namespace Corvella.Engine.Scene.Xml;

/// <summary>Reads the calls of a <see cref="Signal"/>: "path#Type.Method" or "path#Type.Method(argument)", separated by ';'.</summary>
static class SignalText
{
    public static Signal Parse(string text, IValueContext context)
    {
        var calls = new List<SignalCall>();
        foreach (var part in SplitCalls(text)) calls.Add(ParseCall(part, context));
        return new Signal(calls.ToArray());
    }

    static SignalCall ParseCall(string text, IValueContext context)
    {
        // The first '#' ends the path, so a later one, as in a colour argument "(#ff0000)", stays
        // in the argument.
        var hash = text.IndexOf('#');
        if (hash < 0) throw new FormatException($"'{text}' is not path#Type.Method");
        var path = text[..hash].Trim();
        var rest = text[(hash + 1)..].Trim();

        string? argument = null;
        var open = rest.IndexOf('(');
        if (open >= 0)
        {
            if (!rest.EndsWith(')')) throw new FormatException($"'{text}' has an argument without its ')'");
            // "Method()" yields an empty argument, not a missing one, so it needs a method with
            // one parameter; a call without argument is written without parentheses.
            argument = rest[(open + 1)..^1];
            rest = rest[..open].Trim();
        }
        // Searched only after the argument is cut off, or the dot in "(0.5)" would be taken for
        // the one before the method.
        var dot = rest.LastIndexOf('.');
        if (dot <= 0 || dot == rest.Length - 1) throw new FormatException($"'{text}' is not path#Type.Method");
        var typeName = rest[..dot];
        var methodName = rest[(dot + 1)..];

        var type = ComponentTypes.Find(typeName) ?? throw new FormatException($"unknown component '{typeName}' in '{text}'");
        var method = FindMethod(type, methodName, argument != null)
            ?? throw new FormatException(argument != null
                ? $"{typeName} has no public method {methodName} taking one argument"
                : $"{typeName} has no public method {methodName} taking one argument or none");
        var node = context.ResolveNode(path.Length == 0 ? "." : path);
        if (argument == null) return new SignalCall(node, type, method);

        var parameter = method.GetParameters()[0].ParameterType;
        if (!PlainValues.IsPlain(parameter) || PlainValues.ItemType(parameter) != null)
            throw new FormatException($"{typeName}.{methodName} takes a {parameter.Name}, which data cannot give");
        return new SignalCall(node, type, method, PlainValues.Parse(parameter, argument), hasArgument: true);
    }

    /// <summary>With an argument, the one-parameter overload; without, the parameterless one, else a one-parameter one.</summary>
    static MethodInfo? FindMethod(Type type, string name, bool withArgument)
    {
        var methods = type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == name && !m.IsGenericMethod).ToList();
        if (withArgument) return methods.FirstOrDefault(m => m.GetParameters().Length == 1);
        // A one-parameter method chosen here has no argument from data, so SignalCall fills it
        // with the value given to Signal.Invoke.
        return methods.FirstOrDefault(m => m.GetParameters().Length == 0) ?? methods.FirstOrDefault(m => m.GetParameters().Length == 1);
    }

    /// <summary>Splits on ';' outside parentheses, so an argument may hold one.</summary>
    static IEnumerable<string> SplitCalls(string text)
    {
        var depth = 0;
        var start = 0;
        // Runs one step past the end so that the last part comes out without a closing ';', even
        // when a parenthesis is still open.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] == '(') depth++;
            else if (i < text.Length && text[i] == ')') depth = Math.Max(0, depth - 1);
            else if (i == text.Length || (text[i] == ';' && depth == 0))
            {
                var part = text[start..i].Trim();
                if (part.Length > 0) yield return part;
                start = i + 1;
            }
        }
    }
}
