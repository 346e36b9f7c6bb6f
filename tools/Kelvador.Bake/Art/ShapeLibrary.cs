/*
 * Lends shared SVG elements to drawings that refer to ids they do not define. The constructor
 * indexes the library elements by id, and Complete copies them into a drawing one at a time until
 * no reference is left open.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Kelvador.Bake.Art;

/// <summary>The shapes, gradients and filters of the "_*.svg" files, which any drawing may refer to by id.</summary>
internal sealed partial class ShapeLibrary
{
    /// <summary>
    /// One id may have several elements, from different folders; an unknown id gives an empty
    /// sequence, not an exception.
    /// </summary>
    private readonly ILookup<string, (string? Folder, XElement Element)> shapes;

    public ShapeLibrary(IEnumerable<string> files) =>
        shapes = files
            .SelectMany(file => Load(file).Descendants().Select(element => (Folder: Path.GetDirectoryName(file), Element: element)))
            .Where(shape => shape.Element.Attribute("id") != null)
            .ToLookup(shape => shape.Element.Attribute("id")!.Value);

    /// <summary>Copies into a drawing all that it refers to and does not define. The drawing's own folder is searched first.</summary>
    public void Complete(XElement root, string file)
    {
        var folder = Path.GetDirectoryName(file);
        var borrowed = new XElement(root.Name.Namespace + "defs");
        // Attached before the loop, so that each search sees the copies too: a borrowed shape with
        // fill="url(#sky)" makes "sky" the next id to fetch.
        root.AddFirst(borrowed);
        while (FirstMissingId(root) is { } id)
        {
            // False sorts before true, so elements from the drawing's own folder come first; ties
            // keep the order of the files.
            var nearest = shapes[id].OrderBy(shape => shape.Folder != folder).Select(shape => shape.Element).FirstOrDefault();
            borrowed.Add(new XElement(nearest ?? throw new InvalidDataException($"nothing defines #{id}")));
        }
    }

    private static XElement Load(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (XmlException error)
        {
            // The library is loaded outside ArtBake's collecting of faults, so the message has to
            // name the file itself.
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }

    private static string? FirstMissingId(XElement root)
    {
        var attributes = root.DescendantsAndSelf().Attributes().ToList();
        var defined = attributes.Where(attribute => attribute.Name == "id").Select(attribute => attribute.Value);
        return attributes.SelectMany(References).Except(defined).FirstOrDefault();
    }

    /// <summary>
    /// Comparing the local name covers both href and xlink:href. Other attributes are searched for
    /// url(#id), which may occur more than once in a value.
    /// </summary>
    private static IEnumerable<string> References(XAttribute attribute) =>
        attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#')
            ? [attribute.Value[1..]]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
