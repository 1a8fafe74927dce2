/*
 * Pins down the small XML reader: how elements and text are looked up, and which input it turns
 * away. Parse throws XmlFormatException on bad input, while TryParse returns null and logs one
 * message naming the source. Nesting is capped so that hostile or broken input ends in that same
 * ordinary failure.
 */
namespace CatwalkDuel.Engine.Tests.Services;

public class XmlTreeTests
{
    [Fact]
    public void FindsElementsByNameAndReadsText()
    {
        // The closing quotes set the indentation to strip, so the XML declaration lands at the
        // very start of the text, the only place XML allows it.
        var root = XmlTree.Parse("""
            <?xml version="1.0" encoding="utf-8"?>
            <Developer name="Studio">
              <!-- a comment -->
              <Game id="1"><Title> First </Title><Link>https://example.org/a?x=1&amp;y=2</Link></Game>
              <Game id="2"><Title><![CDATA[Second <b>]]></Title><Meta><Link>deep</Link></Meta></Game>
            </Developer>
            """);
        Assert.Equal("Developer", root.Name);
        Assert.Equal("Studio", root.Attribute("name"));
        var games = root.Elements("Game").ToList();
        Assert.Equal(new[] { "1", "2" }, games.Select(g => g.Attribute("id")));
        Assert.Equal("First", games[0].ChildText("Title"));
        // ChildText trims the surrounding blanks; Text keeps them.
        Assert.Equal(" First ", games[0].Element("Title")!.Text);
        Assert.Equal("Second <b>", games[1].ChildText("Title"));
        Assert.Equal("https://example.org/a?x=1&y=2", root.Find("Link")!.Text);
        Assert.Equal(new[] { "https://example.org/a?x=1&y=2", "deep" }, root.FindAll("Link").Select(l => l.Text));
        // Element looks at direct children only, and both links lie deeper. Find and FindAll
        // search the whole tree in document order.
        Assert.Null(root.Element("Link"));
        // Text joins the text of nested elements in order: "a " + "b" + " c".
        Assert.Equal("a b c", XmlTree.Parse("<p>a <i>b</i> c</p>").Text);
    }

    [Theory]
    [InlineData("<a><b></a>")]
    [InlineData("")]
    [InlineData("<a/><b/>")]
    // Entity expansion and outside references come with a DTD, which is refused.
    [InlineData("<!DOCTYPE a [<!ENTITY x \"xxxxxxxx\"><!ENTITY y \"&x;&x;&x;&x;\">]><a>&y;</a>")]
    [InlineData("<!DOCTYPE a SYSTEM \"file:///etc/passwd\"><a/>")]
    public void MalformedOrRefusedXmlThrowsAClearError(string xml)
    {
        Assert.Throws<XmlFormatException>(() => XmlTree.Parse(xml));
        var log = new Logger().AddMemory();
        Assert.Null(XmlTree.TryParse(xml, log, "list.xml"));
        Assert.Contains("list.xml", log.Memory!.Single().Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DeepNestingIsRefusedInsteadOfOverflowingTheStack()
    {
        // Far beyond MaxDepth. A real stack overflow cannot be caught in .NET and would end the
        // whole test process, not just fail this test.
        const int depth = 100_000;
        var deep = string.Concat(Enumerable.Repeat("<a>", depth)) + string.Concat(Enumerable.Repeat("</a>", depth));
        var log = new Logger().AddMemory();
        Assert.Null(XmlTree.TryParse(deep, log, "deep.xml"));
        Assert.Contains("deeper than", log.Memory!.Single().Message, StringComparison.Ordinal);

        // The limit is inclusive: exactly MaxDepth nested elements still parse, and the innermost
        // text is reached.
        var limit = string.Concat(Enumerable.Repeat("<a>", XmlTree.MaxDepth)) + "x" + string.Concat(Enumerable.Repeat("</a>", XmlTree.MaxDepth));
        Assert.Equal("x", XmlTree.Parse(limit).Text);
    }
}
