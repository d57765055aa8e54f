/*
 * Turns property-list XML into nested .NET objects by recursive descent over one forward-only
 * XmlReader. Parse checks the root and hands the reader to ReadValue, which picks a branch by
 * element name; ReadArray and ReadDictionary call back into it for their contents. The shared
 * state is the reader's position: each Read method starts on an element's start tag and must leave
 * the reader on the node just after that element, or the loops above it lose their place.
 */
using System.Globalization;
using System.Xml;

namespace Engine;

/// <summary>
/// Reads an XML property list into plain values: arrays as lists, dictionaries as text-keyed maps, strings as
/// texts, integers as long, reals as double, booleans, dates and data. No external entities or document types
/// are resolved.
/// </summary>
public static class PropertyList
{
    /// <summary>The root value; throws <see cref="FormatException"/> when the bytes are no property list.</summary>
    public static object Parse(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // Ignore skips a DOCTYPE line, where the default setting would throw on it. Whitespace,
        // comments and instructions must be dropped because the loops below test the very next
        // node and would reject anything but an element or end tag.
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Ignore,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        try
        {
            using var stream = new MemoryStream(bytes);
            using var reader = XmlReader.Create(stream, settings);
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.Name != "plist")
            {
                throw new FormatException("not a property list: the root element is not <plist>");
            }
            if (reader.IsEmptyElement)
            {
                throw new FormatException("the property list is empty");
            }
            reader.Read();
            var value = ReadValue(reader);
            return value;
        }
        catch (XmlException ex)
        {
            throw new FormatException("not a property list: " + ex.Message, ex);
        }
    }

    static object ReadValue(XmlReader reader)
    {
        if (reader.NodeType != XmlNodeType.Element)
        {
            throw new FormatException($"expected a value element, found {reader.NodeType}");
        }
        // Kept in a local because Skip and the content reads move the reader on, after which
        // reader.Name belongs to another node.
        var name = reader.Name;
        switch (name)
        {
            case "array":
                return ReadArray(reader);
            case "dict":
                return ReadDictionary(reader);
            case "true":
            case "false":
                reader.Skip();
                return name == "true";
        }
        // Child elements inside a scalar raise XmlException here, which Parse rethrows as
        // FormatException.
        var text = reader.IsEmptyElement ? ReadEmpty(reader) : reader.ReadElementContentAsString();
        // Trim is needed for integers, as AllowLeadingSign alone permits no surrounding spaces: "
        // -42 " gives -42L.
        return name switch
        {
            "string" => text,
            "integer" => long.Parse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            "real" => double.Parse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture),
            "date" => DateTime.Parse(text.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal),
            "data" => Convert.FromBase64String(string.Concat(text.Where(c => !char.IsWhiteSpace(c)))),
            _ => throw new FormatException($"unknown property list element <{name}>"),
        };
    }

    static List<object> ReadArray(XmlReader reader)
    {
        var list = new List<object>();
        if (reader.IsEmptyElement)
        {
            // A self-closing element has no end tag, so one Read passes it; falling through would
            // swallow the following sibling.
            reader.Read();
            return list;
        }
        reader.Read();
        // Nested end tags are consumed by the inner calls, so an end tag seen here is this array's
        // own.
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            list.Add(ReadValue(reader));
        }
        reader.Read();
        return list;
    }

    static Dictionary<string, object> ReadDictionary(XmlReader reader)
    {
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return map;
        }
        reader.Read();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType != XmlNodeType.Element || reader.Name != "key")
            {
                throw new FormatException("a dictionary entry does not start with <key>");
            }
            var key = reader.IsEmptyElement ? ReadEmpty(reader) : reader.ReadElementContentAsString();
            // Reading the key left the reader on its value. A key with no value meets the end tag
            // here, and ReadValue throws.
            if (!map.TryAdd(key, ReadValue(reader)))
            {
                throw new FormatException($"the key \"{key}\" occurs twice in one dictionary");
            }
        }
        reader.Read();
        return map;
    }

    /// <summary>
    /// Yields "" for a self-closing key or scalar; &lt;string/&gt; becomes an empty text, while
    /// &lt;integer/&gt; then fails to parse.
    /// </summary>
    static string ReadEmpty(XmlReader reader)
    {
        reader.Read();
        return "";
    }
}
