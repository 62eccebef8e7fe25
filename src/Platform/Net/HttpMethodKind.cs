namespace Platform.Net;

public enum HttpMethodKind { Get, PostForm }
