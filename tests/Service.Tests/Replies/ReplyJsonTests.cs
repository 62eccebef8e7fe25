/*
 * Guards the JSON metadata behind replies from both sides: a theory looks up each record found by
 * reflection in ReplyWriter.Options, and a fact shows that an unlisted shape throws.
 */
using Service.Endpoints;

namespace Service.Tests.Replies;

/// <summary>Replies are written from build-time JSON metadata only: a record the context does not reach cannot be sent.</summary>
public sealed class ReplyJsonTests
{
    /// <summary>
    /// Found by reflection, so a class added to Service.Replies becomes a case without editing this
    /// test.
    /// </summary>
    public static TheoryData<Type> ReplyRecords => new(typeof(ReplyWriter).Assembly.GetTypes()
        .Where(type => type.Namespace == "Service.Replies" && type is { IsClass: true, IsAbstract: false, IsNested: false })
        .Where(type => !type.Name.StartsWith('<')));

    [Theory]
    [MemberData(nameof(ReplyRecords))]
    public void Every_reply_record_has_its_json_written_at_build_time(Type record)
    {
        Assert.True(ReplyWriter.Options.TryGetTypeInfo(record, out _),
            $"{record.Name} is not reached by ReplyJsonContext: list the shape its handler returns there.");
    }

    [Fact]
    public void A_shape_the_context_does_not_list_is_refused_rather_than_written_by_reflection()
    {
        // An anonymous type can't be listed in the context.
        Assert.Throws<NotSupportedException>(() => ReplyWriter.TypeOf(new { status = 1 }));
    }
}
