/*
 * Pins down the JSON that PlainJson writes and what it accepts back, using the fixture records.
 * Exact strings fix the order of fields, the escaping and the number format, while round trips
 * show that values return unchanged. The reading tests cover both Deserialize, which builds a new
 * record, and PopulateInto, which fills an existing one and must leave it untouched when the text
 * does not fit. Failures are expected as PlainJsonException.
 */
using CsCheck;

namespace Platform.Core.Tests.Json;

public sealed class PlainJsonTests
{
    [Fact]
    public void A_record_with_every_field_kind_survives_a_round_trip()
    {
        var original = EveryKind.Filled();
        string json = PlainJson.Serialize(original);

        var back = PlainJson.Deserialize<EveryKind>(json);

        // Equal text alone would miss a value that is lost while writing, since both passes would
        // lose it alike; the asserts below therefore look at the values themselves.
        Assert.Equal(json, PlainJson.Serialize(back));
        Assert.True(double.IsNaN(back.notANumber), "NaN did not come back");
        Assert.True(float.IsNaN(back.floatNaN), "float NaN did not come back");
        Assert.Equal(double.PositiveInfinity, back.upward);
        Assert.Equal(double.NegativeInfinity, back.downward);
        Assert.Equal(0.1 + 0.2, back.energy);
        Assert.Equal(9.99f, back.ratio);
        Assert.Equal('\0', back.zeroLetter);
        Assert.Equal('é', back.letter);
        Assert.Equal(original.text, back.text);
        Assert.Equal(Heading.Left, back.heading);
        Assert.Equal(Signed.Negative, back.signed);
        Assert.Null(back.nowhere);
        Assert.Null(back.missing);
        // Negative zero compares equal to zero, so the array comparison on the next line would not
        // notice a lost sign.
        Assert.True(double.IsNegative(back.powers![1]), "negative zero lost its sign");
        Assert.Equal(original.powers, back.powers);
        Assert.Equal(original.letters, back.letters);
        Assert.Equal(new[] { "one", null, "" }, back.names);
        Assert.Equal(new[] { true, false, true }, back.spots!.Select(s => s is null));
        Assert.Equal((1, 2), (back.spots![1]!.x, back.spots[1]!.y));
        Assert.Equal((8, 8), (back.cells![0]!.at!.x, back.cells[0]!.at!.y));
        Assert.Null(back.cells[1]);
        Assert.Null(back.jagged![1]);
        Assert.Empty(back.jagged[2]!);
        Assert.Null(back.path![1]);
        Assert.Equal(new[] { "a", null }, back.words);
        Assert.Equal(new[] { 7, 8, 9 }, back.fixedSlots);
    }

    [Fact]
    public void Stored_fields_are_written_base_class_first_in_declaration_order_and_nothing_else()
    {
        string json = PlainJson.Serialize(new Small());

        // Absent are the static field, the property, the unmarked private field, the [NotStored]
        // field, the grid and the DateTime. The private "hidden" is present through its [Stored]
        // attribute.
        Assert.Equal("""{"baseFirst":1,"hidden":2,"name":"Zorv","ratio":0.5,"letter":"E","on":true}""", json);
    }

    [Fact]
    public void The_indented_form_puts_one_key_on_each_line()
    {
        string json = PlainJson.Serialize(new Spot(3, -4), PlainJsonOptions.Indented);

        // The line break is a bare \n and the indent two spaces, whatever the platform.
        Assert.Equal("{\n  \"x\": 3,\n  \"y\": -4\n}", json);
    }

    [Fact]
    public void Text_is_written_as_is_except_what_json_must_escape()
    {
        var record = new Inner { label = "+<>&' é★😀\u2028\"\\\n\t\u0001", scores = [] };

        string json = PlainJson.Serialize(record);

        Assert.Equal("{\"lives\":3,\"label\":\"+<>&' é★😀\u2028\\\"\\\\\\n\\t\\u0001\",\"scores\":[]}", json);
    }

    [Fact]
    public void A_record_held_as_json_text_is_written_as_the_string_of_its_own_json_and_reads_back_as_that_text()
    {
        EveryKind body = EveryKind.Filled();
        string bodyJson = PlainJson.Serialize(body);
        var held = new Envelope { number = 1, body = JsonText.OfRecord(body) };
        var asText = new Envelope { number = 1, body = JsonText.OfText(bodyJson) };

        // The body stays compact under Indented too: asText carries the compact bodyJson, and both
        // envelopes must give the same output.
        foreach (PlainJsonOptions options in new[] { PlainJsonOptions.Compact, PlainJsonOptions.Indented })
        {
            var output = new System.Buffers.ArrayBufferWriter<byte>();
            PlainJson.Serialize(held, output, options);
            Assert.Equal(PlainJson.Serialize(asText, options), PlainJson.Serialize(held, options));
            // The overload that writes to a buffer produces UTF-8 bytes, which must decode to the
            // same text as the string overload.
            Assert.Equal(PlainJson.Serialize(asText, options), System.Text.Encoding.UTF8.GetString(output.WrittenSpan));
        }
        Envelope back = PlainJson.Deserialize<Envelope>(PlainJson.Serialize(held));
        Assert.Equal(bodyJson, back.body!.Text);
        // Text also works on a JsonText made from a record, giving that record's compact JSON.
        Assert.Equal(bodyJson, held.body.Text);
        Assert.Equal("", back.none!.Text);
    }

    [Fact]
    public void Numbers_are_written_in_their_shortest_exact_form()
    {
        var record = new EveryKind { ratio = 9.99f, energy = 1e30, powers = [0.25, 0.1 + 0.2, 1.0 / 3] };

        string json = PlainJson.Serialize(record);

        // A float is written from its own precision; widened to double first, it would come out as
        // about 9.98999977.
        Assert.Contains("\"ratio\":9.99,", json, StringComparison.Ordinal);
        Assert.Contains("\"energy\":1E+30,", json, StringComparison.Ordinal);
        Assert.Contains("\"powers\":[0.25,0.30000000000000004,0.3333333333333333]", json, StringComparison.Ordinal);
    }

    [Fact]
    public void Any_double_float_or_text_comes_back_exactly()
    {
        // Characters stop at U+D7FF, just below the surrogates, because a lone surrogate has no
        // valid UTF-8 form.
        Gen.Select(Gen.Double, Gen.Float, Gen.String[Gen.Char['\0', '\uD7FF'], 0, 30]).Sample((d, f, s) =>
        {
            var back = PlainJson.Deserialize<EveryKind>(PlainJson.Serialize(new EveryKind { energy = d, ratio = f, text = s }));
            // Bits are compared because == would reject a NaN that came back correctly and accept
            // a zero with the wrong sign.
            return BitConverter.DoubleToInt64Bits(back.energy) == BitConverter.DoubleToInt64Bits(d)
                && BitConverter.SingleToInt32Bits(back.ratio) == BitConverter.SingleToInt32Bits(f)
                && back.text == s;
        });
    }

    [Fact]
    public void A_null_string_field_is_written_as_empty_unless_the_owner_keeps_nulls()
    {
        var record = new Inner { label = null, scores = [] };

        Assert.Equal("""{"lives":3,"label":"","scores":[]}""", PlainJson.Serialize(record));
        Assert.Equal("""{"lives":3,"label":null,"scores":[]}""",
            PlainJson.Serialize(record, new PlainJsonOptions { NullStringsAsEmpty = false }));
        // The replacement applies to string fields, not to elements: a null inside a string array
        // stays null even with the default options.
        Assert.Contains("\"names\":[\"a\",null],", PlainJson.Serialize(new EveryKind { names = ["a", null] }),
            StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_keys_keep_the_record_values_and_unknown_keys_are_ignored()
    {
        var target = new Outer { level = 7 };
        var inner = target.inner;
        inner.label = "kept";

        PlainJson.PopulateInto("""{"surplus":{"a":[1,2]},"inner":{"lives":1,"unknown":true}}""", target);

        Assert.Equal(7, target.level);
        // The nested object is filled in place, so references held elsewhere stay valid and its
        // missing keys keep their values.
        Assert.Same(inner, target.inner);
        Assert.Equal(1, inner.lives);
        Assert.Equal("kept", inner.label);
    }

    [Fact]
    public void A_new_record_takes_its_constructor_values_for_missing_keys()
    {
        var record = PlainJson.Deserialize<Small>("""{"name":"Vel"}""");

        Assert.Equal("Vel", record.name);
        Assert.Equal('E', record.letter);
        // The 5 comes from the field initializer, since a [NotStored] field is not written to the
        // JSON at all.
        Assert.Equal(5, record.skipped);
    }

    /// <summary>
    /// The expected fragment is either the general reason or the path of the bad value, with array
    /// positions counted from zero: 3.5 is the third score, hence $.inner.scores[2]. The value
    /// 99999999999 fails because it exceeds the int range.
    /// </summary>
    [Theory]
    [InlineData("""{"level":2,"inner":{"lives":""", "not valid JSON")]
    [InlineData("", "not valid JSON")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("""{"level":2,"inner":{"lives":"three"}}""", "$.inner.lives")]
    [InlineData("""{"level":2,"inner":{"lives":1,"scores":[1,2,3.5]}}""", "$.inner.scores[2]")]
    [InlineData("""{"level":2,"spots":[{"x":1},{"y":99999999999}]}""", "$.spots[1].y")]
    [InlineData("""{"level":2,"inner":{"label":7}}""", "$.inner.label")]
    [InlineData("""{"level":2,"inner":[]}""", "$.inner")]
    public void A_text_that_does_not_fit_changes_nothing_and_says_where(string json, string expectedInMessage)
    {
        var target = new Outer();
        var inner = target.inner;
        string before = PlainJson.Serialize(target);

        var error = Assert.Throws<PlainJsonException>(() => PlainJson.PopulateInto(json, target));

        Assert.Contains(expectedInMessage, error.Message, StringComparison.Ordinal);
        Assert.Same(inner, target.inner);
        // A reader that assigned as it went would fail here: in the rows that start with
        // "level":2, the level would already have changed from 1 to 2.
        Assert.Equal(before, PlainJson.Serialize(target));
    }

    /// <summary>
    /// No conversions are made: a char needs exactly one character, a flag is not a number, and an
    /// enum is read from its number, not its name. 2147483648 and 256 are each one past the largest
    /// value of int and of the byte under Heading.
    /// </summary>
    [Theory]
    [InlineData("""{"letter":"EF"}""")]
    [InlineData("""{"letter":""}""")]
    [InlineData("""{"count":2147483648}""")]
    [InlineData("""{"flag":1}""")]
    [InlineData("""{"energy":"1.5"}""")]
    [InlineData("""{"heading":256}""")]
    [InlineData("""{"heading":"Left"}""")]
    [InlineData("""{"count":null}""")]
    public void A_value_of_the_wrong_kind_is_refused(string json)
    {
        Assert.Throws<PlainJsonException>(() => PlainJson.Deserialize<EveryKind>(json));
    }

    [Fact]
    public void A_field_of_a_type_that_cannot_be_stored_is_named_in_the_error()
    {
        var error = Assert.Throws<PlainJsonException>(() => PlainJson.Serialize(new HasDictionary()));

        // The message names the declaring type and the field, so the culprit can be found without
        // a JSON path.
        Assert.Contains("HasDictionary.table", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_that_refers_to_itself_fails_with_an_error_instead_of_overflowing()
    {
        var loop = new SelfLink();
        loop.next = loop;

        // Endless recursion would end the whole test process, as .NET code cannot catch a stack
        // overflow; the serializer has to stop by itself.
        Assert.Throws<PlainJsonException>(() => PlainJson.Serialize(loop));
    }

    [Fact]
    public void A_record_without_a_parameterless_constructor_cannot_be_read()
    {
        // Writing only reads the fields, so it needs no constructor; creating the record on
        // reading does.
        Assert.Equal("""{"value":4}""", PlainJson.Serialize(new NoDefaultConstructor(4)));
        Assert.Throws<PlainJsonException>(() => PlainJson.Deserialize<NoDefaultConstructor>("""{"value":4}"""));
    }
}
