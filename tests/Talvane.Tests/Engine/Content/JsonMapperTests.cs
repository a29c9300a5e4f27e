/*
 * Checks how JsonMapper fills the public fields of plain classes from JSON, and how it reads a
 * flat table of texts. The mapping is lenient: a value that does not fit leaves its field as it
 * was, and only text that cannot be parsed or has no object at the top throws FormatException. A
 * caller who wants to know what did not fit passes a JsonMismatches, which the last tests read
 * back as text. The nested classes are the targets, so their field names and initial values are
 * part of the expected results.
 */
using System.Globalization;
using Talvane.Engine.Content;

namespace Talvane.Tests.Engine.Content;

public class JsonMapperTests
{
    /// <summary>
    /// The field names are the JSON keys, matched exactly, so renaming one breaks the texts below.
    /// </summary>
    public class Element
    {
        public float atomicMass = 0f;
        public int atomicNumber = 0;
        public string symbol = "";
        public string name = "";
        public string period = "";
        public string density = "";
        public string type = "";
    }

    public class ElementList
    {
        public List<Element> elementDataList = new List<Element>();
    }

    /// <summary>
    /// Its lists cover the three kinds of item the tests need: texts, whole numbers and records.
    /// </summary>
    public class Shelf
    {
        public string label = "";
        public List<string> tags = new List<string>();
        public List<int> counts = new List<int>();
        public List<Element> items = new List<Element>();
    }

    public class Cupboard
    {
        public string owner = "";
        public Shelf top = new Shelf();
        public List<Shelf> shelves = new List<Shelf>();
    }

    /// <summary>
    /// These values differ from 0, null and false, so a field left alone can be told from one that
    /// was reset.
    /// </summary>
    public class Defaults
    {
        public string text = "initial";
        public int whole = 7;
        public float real = 2.5f;
        public bool flag = true;
    }

    /// <summary>
    /// Wraps the members of one record in a whole document and returns that record. Single throws
    /// if the list does not hold exactly one.
    /// </summary>
    private static Element One(string recordBody) =>
        JsonMapper.FromJson<ElementList>("{\"elementDataList\":[{" + recordBody + "}]}").elementDataList.Single();

    [Fact]
    public void FillsRecordsByFieldNameInFileOrder()
    {
        var list = JsonMapper.FromJson<ElementList>("""
            {"elementDataList":[
              {"atomicMass":1.008,"atomicNumber":1,"symbol":"H","name":"Hydrogen","period":"1","density":"0.00008988 g/cm3","type":"Non-Metal"},
              {"atomicMass":40.078,"atomicNumber":20,"symbol":"Ca","name":"Calcium","period":"4","density":"NA","type":"Alkaline Earth Metal"}
            ]}
            """);

        // Equal compares the items in order, so this also shows that the records keep their
        // places.
        Assert.Equal(new[] { "H", "Ca" }, list.elementDataList.Select(e => e.symbol));
        Element calcium = list.elementDataList[1];
        Assert.Equal(40.078f, calcium.atomicMass);
        Assert.Equal(20, calcium.atomicNumber);
        Assert.Equal("4", calcium.period);
        Assert.Equal("NA", calcium.density);
        Assert.Equal("Alkaline Earth Metal", calcium.type);
        Assert.Equal("0.00008988 g/cm3", list.elementDataList[0].density);
    }

    /// <summary>
    /// The expected text for a value that does not fit is the field's initial value, "" or 0. A
    /// whole number may be written 11.0, but 11.5 is refused rather than cut to 11, and 99999999999
    /// is beyond the int limit of 2147483647.
    /// </summary>
    [Theory]
    // A missing key leaves the field empty.
    [InlineData("\"symbol\":\"Na\"", "density", "")]
    [InlineData("\"symbol\":\"Na\"", "atomicNumber", "0")]
    // Undeclared keys are skipped without disturbing the declared ones.
    [InlineData("\"colour\":\"red\",\"extra\":{\"deep\":[1,2]},\"symbol\":\"Na\"", "symbol", "Na")]
    // Names are exact and case-sensitive.
    [InlineData("\"Symbol\":\"Na\"", "symbol", "")]
    [InlineData("\"atomicnumber\":11", "atomicNumber", "0")]
    // A text field takes the text of a number or a bool; a number field parses numeric text.
    [InlineData("\"period\":3", "period", "3")]
    [InlineData("\"density\":0.968", "density", "0.968")]
    [InlineData("\"name\":true", "name", "true")]
    [InlineData("\"atomicNumber\":\"11\"", "atomicNumber", "11")]
    [InlineData("\"atomicNumber\":\" 11 \"", "atomicNumber", "11")]
    [InlineData("\"atomicNumber\":11.0", "atomicNumber", "11")]
    [InlineData("\"atomicMass\":\"22.99\"", "atomicMass", "22.99")]
    [InlineData("\"atomicMass\":\"1e2\"", "atomicMass", "100")]
    // Values that do not fit leave the field empty rather than failing the file.
    [InlineData("\"atomicNumber\":\"NA\"", "atomicNumber", "0")]
    [InlineData("\"atomicNumber\":11.5", "atomicNumber", "0")]
    [InlineData("\"atomicNumber\":99999999999", "atomicNumber", "0")]
    [InlineData("\"symbol\":{\"a\":1}", "symbol", "")]
    [InlineData("\"symbol\":[\"Na\"]", "symbol", "")]
    public void MapsSingleFields(string recordBody, string field, string expected)
    {
        Element element = One(recordBody);
        // Reading the field by name lets one test cover text, int and float fields. The invariant
        // conversion then gives 22.99 with a point on any machine.
        object? value = typeof(Element).GetField(field)!.GetValue(element);
        Assert.Equal(expected, Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void NullAndMismatchedValuesKeepTheInitialisedValues()
    {
        var nulls = JsonMapper.FromJson<Defaults>("{\"text\":null,\"whole\":null,\"real\":null,\"flag\":null}");
        // Each value is of a kind its field cannot take, or a text that does not parse as one.
        var wrong = JsonMapper.FromJson<Defaults>("{\"text\":[],\"whole\":\"many\",\"real\":{},\"flag\":\"maybe\"}");

        foreach (Defaults d in new[] { nulls, wrong })
        {
            Assert.Equal("initial", d.text);
            Assert.Equal(7, d.whole);
            Assert.Equal(2.5f, d.real);
            Assert.True(d.flag);
        }
    }

    [Fact]
    public void FillsNestedRecordsAndListsKeepingPositions()
    {
        var cupboard = JsonMapper.FromJson<Cupboard>("""
            {
              "owner": "lab",
              "top": {"label": "acids", "tags": ["strong", 2, null, true]},
              "shelves": [
                {"label": "metals", "counts": [1, "2", null, "x"], "items": [{"symbol": "Fe"}, null, {"symbol": "Cu"}]},
                null,
                {"label": "gases"}
              ]
            }
            """);

        Assert.Equal("lab", cupboard.owner);
        Assert.Equal("acids", cupboard.top.label);
        // An item that does not fit is replaced, not dropped, so later items keep their index:
        // null becomes "", while 2 and true become their text.
        Assert.Equal(new[] { "strong", "2", "", "true" }, cupboard.top.tags);
        Assert.Equal(3, cupboard.shelves.Count);
        // The text "2" is parsed; null and "x" become 0.
        Assert.Equal(new[] { 1, 2, 0, 0 }, cupboard.shelves[0].counts);
        // A null among records becomes a new record with its initial values, and so does the null
        // shelf below.
        Assert.Equal(new[] { "Fe", "", "Cu" }, cupboard.shelves[0].items.Select(i => i.symbol));
        Assert.Equal("", cupboard.shelves[1].label);
        Assert.Empty(cupboard.shelves[1].items);
        Assert.Equal("gases", cupboard.shelves[2].label);
        Assert.Empty(cupboard.shelves[2].tags);
    }

    [Fact]
    public void ToleratesCommentsTrailingCommasAndAByteOrderMark()
    {
        // Strict JSON allows none of this: the mark in front, both comment styles, and a comma
        // after the last member or item.
        var list = JsonMapper.FromJson<ElementList>("\uFEFF" + """
            // element table
            {
              "elementDataList": [
                /* first */ {"symbol": "He", "atomicNumber": 2,},
              ],
            }
            """);

        Assert.Equal("He", list.elementDataList.Single().symbol);
        Assert.Equal(2, list.elementDataList.Single().atomicNumber);
    }

    [Fact]
    public void ReadsNumbersTheSameWayInEveryCulture()
    {
        // The culture belongs to the thread, which other tests may use afterwards, so it is put
        // back even when an assertion fails.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma and groups thousands with a point, so reading by
            // culture would give 1.5 and 1000. The expected 0 also rules out taking the comma as a
            // group mark, which would give 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Element element = One("\"atomicMass\":\"1,5\",\"atomicNumber\":\"1.000\",\"period\":2.5");
            Assert.Equal(0f, element.atomicMass);
            Assert.Equal(1, element.atomicNumber);
            Assert.Equal("2.5", element.period);
            Assert.Equal(6.94f, One("\"atomicMass\":\"6.94\"").atomicMass);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The first four texts are valid JSON, and the message names the kind found instead of an
    /// object. The others do not parse: one is cut short, one has a key without quotes and one is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("[{\"symbol\":\"H\"}]", "array")]
    [InlineData("\"elementDataList\"", "string")]
    [InlineData("42", "number")]
    [InlineData("null", "null")]
    [InlineData("{\"elementDataList\":[{\"symbol\":\"H\"}", "Malformed")]
    [InlineData("{\"elementDataList\":[{symbol:\"H\"}]}", "Malformed")]
    [InlineData("", "Malformed")]
    public void RejectsTextWhoseTopLevelIsNotAnObject(string text, string messagePart)
    {
        var error = Assert.Throws<FormatException>(() => JsonMapper.FromJson<ElementList>(text));
        Assert.Contains(messagePart, error.Message);
        Assert.Contains(nameof(ElementList), error.Message);
    }

    [Fact]
    public void ReadsATableOfTextsByKey()
    {
        // Numbers and bools are kept as their text, while the list and the null are left out. The
        // line break matters, since without it the closing brace would be part of the comment.
        var texts = JsonMapper.TextsFromJson("\uFEFF{ \"menu.quiz\": \"Quizzes\", \"count\": 3, \"on\": true, \"list\": [1], \"none\": null, // note\n }");
        Assert.Equal(new Dictionary<string, string> { ["menu.quiz"] = "Quizzes", ["count"] = "3", ["on"] = "true" }, texts);
        Assert.Throws<FormatException>(() => JsonMapper.TextsFromJson("[\"Quizzes\"]"));
    }

    /// <summary>
    /// A value is noted even when the mapper could convert it, such as 7 for a text or "3" for a
    /// number. An empty record is not noted, but a top level with none of the declared fields is.
    /// Three notes are spelled out, in the order of the JSON and not of the fields, and the rest
    /// are counted: five make "(and 2 more)".
    /// </summary>
    [Theory]
    [InlineData("{\"elementDataList\":[{\"symbol\":\"H\",\"atomicNumber\":1,\"atomicMass\":1.008}]}", "")]
    [InlineData("{\"elementDataList\":[{\"symbol\":7}]}", "elementDataList[0].symbol is a number, not a string")]
    [InlineData("{\"elementDataList\":[{},{\"atomicNumber\":\"3\"}]}", "elementDataList[1].atomicNumber is a string, not a whole number")]
    [InlineData("{\"elementDataList\":[{\"atomicNumber\":2.5}]}", "elementDataList[0].atomicNumber is a number, not a whole number")]
    [InlineData("{\"elementDataList\":[{\"atomicMass\":true}]}", "elementDataList[0].atomicMass is a bool, not a number")]
    [InlineData("{\"elementDataList\":[{\"name\":null}]}", "elementDataList[0].name is null, not a string")]
    [InlineData("{\"elementDataList\":[null]}", "elementDataList[0] is null, not an object")]
    [InlineData("{\"elementDataList\":{}}", "elementDataList is an object, not an array")]
    [InlineData("{\"elementDataList\":null}", "elementDataList is null, not an array")]
    [InlineData("{\"elementList\":[]}", "it holds none of elementDataList")]
    [InlineData("{\"elementDataList\":[{\"symbol\":1,\"name\":2,\"type\":3,\"period\":4,\"density\":5}]}",
        "elementDataList[0].symbol is a number, not a string; elementDataList[0].name is a number, not a string; elementDataList[0].type is a number, not a string (and 2 more)")]
    public void Notes_each_value_of_another_kind_than_its_field_by_where_it_is(string text, string expected)
    {
        var mismatches = new JsonMismatches();
        JsonMapper.FromJson<ElementList>(text, mismatches);

        // An empty expected text means that nothing may be noted, so Any and the text have to
        // agree.
        Assert.Equal(expected.Length > 0, mismatches.Any);
        Assert.Equal(expected, mismatches.ToString());
    }

    [Fact]
    public void Notes_a_text_table_entry_that_is_no_text_and_still_keeps_the_table()
    {
        // Being noted and being kept are separate: count is noted and stays as "3", while none is
        // noted and left out.
        var mismatches = new JsonMismatches();
        var texts = JsonMapper.TextsFromJson("{ \"play\": \"Play\", \"count\": 3, \"none\": null }", mismatches);

        Assert.Equal(new Dictionary<string, string> { ["play"] = "Play", ["count"] = "3" }, texts);
        Assert.Equal("count is a number, not a string; none is null, not a string", mismatches.ToString());
    }
}
