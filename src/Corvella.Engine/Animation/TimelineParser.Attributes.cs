/*
 * Gives the track readers typed access to one XML element's attributes and records what is wrong
 * with them. The constructor checks the attribute names at once, and the getters parse values on
 * request. A getter returns null both for a missing value and for a bad one; the difference shows
 * in the parser's error list.
 */
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Animation;

sealed partial class TimelineParser
{
    /// <summary>The attributes of one element: those not in <c>known</c> are faults, values are read with their line.</summary>
    sealed class Attributes
    {
        readonly TimelineParser parser;
        readonly XElement element;

        public Attributes(TimelineParser parser, XElement element, params string[] known) : this(parser, element, known, null) { }

        /// <param name="rest">Receives attributes not in <paramref name="known"/> instead of their being faults.</param>
        public Attributes(TimelineParser parser, XElement element, string[] known, Dictionary<string, (string, int)>? rest)
        {
            this.parser = parser;
            this.element = element;
            foreach (var a in element.Attributes())
            {
                if (a.IsNamespaceDeclaration || known.Contains(a.Name.LocalName)) continue;
                // The line is kept with the text, so that a typed getter can later report a bad
                // value where it was written.
                if (rest != null) rest[a.Name.LocalName] = (a.Value, LineOf(a));
                else parser.Fail(a, $"unknown attribute '{a.Name.LocalName}' on {element.Name.LocalName}");
            }
        }

        public string? Optional(string name) => element.Attribute(name)?.Value;

        public string? Required(string name)
        {
            var value = Optional(name);
            if (value == null) parser.Fail(element, $"{A(element.Name.LocalName)} needs a {name} attribute");
            return value;
        }

        /// <summary>A time in seconds, not negative; none (with the fault noted) when missing or bad.</summary>
        public float? Time(string name) => Required(name) == null ? null : OptionalTime(name);

        public float? OptionalTime(string name)
        {
            var v = Number(name);
            // A missing or malformed value is null, for which this comparison is false, so it
            // passes through without a second fault.
            if (v < 0)
            {
                parser.Fail(element.Attribute(name)!, $"{name}: {v} is before the start");
                return null;
            }
            return v;
        }

        public float? Number(string name) => Value(name, PlainValues.Float);

        /// <summary>
        /// Value and Reference differ only in their constraint: for a struct, T? is a Nullable, for
        /// a class a null reference, and one generic method cannot return both.
        /// </summary>
        public T? Value<T>(string name, Func<string, T> parse) where T : struct =>
            TryRead(name, parse, out var v) ? v : null;

        public T? Reference<T>(string name, Func<string, T> parse) where T : class =>
            TryRead(name, parse, out var v) ? v : null;

        /// <summary>
        /// A missing attribute returns false with no fault, which lets callers supply a default.
        /// Only a FormatException counts as a bad value; another exception from the parse function
        /// leaves the parser.
        /// </summary>
        bool TryRead<T>(string name, Func<string, T> parse, out T? value)
        {
            value = default;
            if (element.Attribute(name) is not { } a) return false;
            try
            {
                value = parse(a.Value);
                return true;
            }
            catch (FormatException e)
            {
                parser.Fail(a, $"{name}: {e.Message}");
                return false;
            }
        }
    }
}
