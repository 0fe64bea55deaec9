using System.Text.Json.Serialization;

namespace Sugarcrumb.Sim;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SimReport))]
public sealed partial class SimReportJson : JsonSerializerContext;
