/*
 * Holds one request as FakeWeb records it; equality compares fields by array reference.
 */
namespace Sugarcrumb.Platform.Services;

public sealed record FakeWebRequest(string method, string url, KeyValuePair<string, string>[] fields);
