using System.Text;
using System.Xml;

namespace CatwalkDuel.Engine;

/// <summary>
/// A small read-only XML element tree. Parsing refuses document type definitions (so no entity expansion
/// and no outside references), very large documents and very deep nesting.
/// </summary>
public static class XmlTree
{
    public const long MaxCharacters = 16L * 1024 * 1024;

    /// <summary>Deepest element nesting accepted; the tree's readers walk it recursively, so depth must stay small.</summary>
    public const int MaxDepth = 64;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = false,
    };

    /// <summary>The root element. Throws <see cref="XmlFormatException"/> when the text is not well-formed or is refused.</summary>
    public static XmlElementNode Parse(string xml)
    {
        ArgumentNullException.ThrowIfNull(xml);
        try
        {
            using var text = new StringReader(xml);
            using var reader = XmlReader.Create(text, Settings);
            XmlElementNode? root = null;
            var open = new Stack<XmlElementNode>();
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                    {
                        if (open.Count >= MaxDepth)
                        {
                            throw new XmlFormatException(
                                $"The XML nests elements deeper than {MaxDepth} levels (line {((IXmlLineInfo)reader).LineNumber}).");
                        }
                        var node = new XmlElementNode(reader.LocalName);
                        if (reader.HasAttributes)
                        {
                            while (reader.MoveToNextAttribute())
                            {
                                node.AttributeMap[reader.LocalName] = reader.Value;
                            }
                            reader.MoveToElement();
                        }
                        if (open.TryPeek(out var parent))
                        {
                            parent.ChildList.Add(node);
                        }
                        else
                        {
                            root = node;
                        }
                        if (!reader.IsEmptyElement)
                        {
                            open.Push(node);
                        }
                        break;
                    }
                    case XmlNodeType.EndElement:
                        open.Pop();
                        break;
                    case XmlNodeType.Text:
                    case XmlNodeType.CDATA:
                    case XmlNodeType.Whitespace:
                    case XmlNodeType.SignificantWhitespace:
                        if (open.TryPeek(out var owner))
                        {
                            owner.TextParts.Add((owner.ChildList.Count, reader.Value));
                        }
                        break;
                }
            }
            return root ?? throw new XmlFormatException("The XML has no root element.");
        }
        catch (XmlException ex)
        {
            throw new XmlFormatException($"Not well-formed or refused XML (line {ex.LineNumber}): {ex.Message}", ex);
        }
    }

    /// <summary>The root element, or null with the reason logged.</summary>
    public static XmlElementNode? TryParse(string xml, ILog log, string source)
    {
        try
        {
            return Parse(xml);
        }
        catch (XmlFormatException ex)
        {
            log.Error($"'{source}': {ex.Message}");
            return null;
        }
    }
}

/// <summary>One element: its local name, attributes, child elements and text.</summary>
public sealed class XmlElementNode
{
    internal XmlElementNode(string name) => Name = name;

    public string Name { get; }

    internal Dictionary<string, string> AttributeMap { get; } = new(StringComparer.Ordinal);
    internal List<XmlElementNode> ChildList { get; } = new();

    // Text pieces with the number of child elements before each, to keep document order in Text.
    internal List<(int Before, string Text)> TextParts { get; } = new();

    public IReadOnlyDictionary<string, string> Attributes => AttributeMap;
    public IReadOnlyList<XmlElementNode> Children => ChildList;

    /// <summary>All text inside the element, its descendants' included, in document order (untrimmed).</summary>
    public string Text
    {
        get
        {
            if (ChildList.Count == 0 && TextParts.Count == 1)
            {
                return TextParts[0].Text;
            }
            var sb = new StringBuilder();
            AppendText(sb);
            return sb.ToString();
        }
    }

    public string? Attribute(string name) => AttributeMap.TryGetValue(name, out var v) ? v : null;

    /// <summary>The first child element with this name.</summary>
    public XmlElementNode? Element(string name) => ChildList.Find(c => c.Name == name);

    /// <summary>The child elements with this name, in order.</summary>
    public IEnumerable<XmlElementNode> Elements(string name) => ChildList.Where(c => c.Name == name);

    /// <summary>The trimmed text of the first child element with this name, or null.</summary>
    public string? ChildText(string name) => Element(name)?.Text.Trim();

    /// <summary>The first element with this name among this one and its descendants, in document order.</summary>
    public XmlElementNode? Find(string name) => FindAll(name).FirstOrDefault();

    /// <summary>All elements with this name among this one and its descendants, in document order.</summary>
    public IEnumerable<XmlElementNode> FindAll(string name)
    {
        var stack = new Stack<XmlElementNode>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            if (n.Name == name)
            {
                yield return n;
            }
            for (int i = n.ChildList.Count - 1; i >= 0; i--)
            {
                stack.Push(n.ChildList[i]);
            }
        }
    }

    private void AppendText(StringBuilder sb)
    {
        int part = 0;
        for (int child = 0; child <= ChildList.Count; child++)
        {
            while (part < TextParts.Count && TextParts[part].Before == child)
            {
                sb.Append(TextParts[part++].Text);
            }
            if (child < ChildList.Count)
            {
                ChildList[child].AppendText(sb);
            }
        }
    }
}

/// <summary>XML that is not well-formed, or that uses refused features such as a document type definition.</summary>
public sealed class XmlFormatException : Exception
{
    public XmlFormatException()
    {
    }

    public XmlFormatException(string message) : base(message)
    {
    }

    public XmlFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
