/*
 * Models the notice list answer, nested as Data, then Notice, then single notices, and adds a
 * helper that shortens a notice's body for a one-line preview.
 */
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The notices of the home screen.</summary>
public sealed class NoticeApiResponse : PlainResponse<NoticeApiResponse>
{
    public ApiResponseData Data = null!;

    /// <summary>The payload of the notice answer.</summary>
    public sealed class ApiResponseData
    {
        public NoticeData[] Notice = null!;

        /// <summary>One notice.</summary>
        public sealed class NoticeData
        {
            private const int OneLineLength = 34;

            public int Id;
            public int Type;
            public int PublicType;
            public string Title = null!;
            public string? Body;
            public string StartDate = null!;
            public string EndDate = null!;
            public bool IsPublished;
            public int Priority;

            /// <summary>
            /// A null body is read as empty text, and the cut starts at 0 with a length of 34.
            /// </summary>
            public string GetBodyOneLine() => (Body ?? "").SafeSubString(0, OneLineLength);
        }
    }
}
