global using Google.Protobuf;
global using Vexhollow.Devevez.Network.Proto;
global using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;
global using Any = Google.Protobuf.WellKnownTypes.Any;
global using BaseRequestProto = Vexhollow.Platform.Network.Proto.BaseRequestProto;
global using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
