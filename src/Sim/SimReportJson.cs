using System.Text.Json.Serialization;

namespace Sugarcrumb.Sim;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SimReport))]
[JsonSerializable(typeof(List<SimReport>))]
public sealed partial class SimReportJson : JsonSerializerContext;
