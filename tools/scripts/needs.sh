# Shared by play.sh, test.sh and .ci/run: finds what the machine lacks, and installs it where apt can.

missing=()
installed=()

need_command() { command -v "$1" >/dev/null || missing+=("$2"); }

need_library() {
  [[ $(uname) == Linux ]] || return 0
  grep -qF "$1" <<<"$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null)" || missing+=("$2")
}

# What drawing needs, with or without a window.
need_drawing() {
  command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first: https://dotnet.microsoft.com/download" >&2; exit 1; }
  [[ $(uname) == Linux ]] || return 0
  need_command fc-list fontconfig
  [[ -n $(fc-list "M PLUS 2" 2>/dev/null) ]] || missing+=(fonts-mplus)
  # It lacks a few full-width signs, such as 【】 and ￥, which another Japanese font supplies.
  [[ -n $(fc-list ":charset=3010 3011 ffe5" 2>/dev/null) ]] || missing+=(fonts-ipafont-gothic)
}

need_window() {
  need_library libX11.so.6 libx11-6
  need_library libXext.so.6 libxext6
  need_library libXcursor.so.1 libxcursor1
  need_library libXfixes.so.3 libxfixes3
  need_library libXi.so.6 libxi6
  need_library libXrandr.so.2 libxrandr2
  need_library libXss.so.1 libxss1
  need_library libXtst.so.6 libxtst6
  need_library libGL.so.1 libgl1
  # The box that tells why a start cannot begin is drawn by the X server in its own fonts, whose Japanese ones come in this package.
  [[ -e /usr/share/fonts/X11/misc/12x13ja.pcf.gz ]] || missing+=(xfonts-base)
}

# The server's tests back a database up and restore it as an operator would, with the sqlite3 tool and Python's own SQLite.
need_database_tools() {
  need_command sqlite3 sqlite3
  need_command python3 python3
}

need_virtual_display() {
  [[ $(uname) == Linux ]] || return 0
  need_window
  need_command Xvfb xvfb
  need_command xdotool xdotool
  need_command xwininfo x11-utils
}

# The server's tests start it in real time zones, summer time and all, whose rules the system keeps.
need_zones() {
  [[ $(uname) == Linux ]] || return 0
  [[ -e /usr/share/zoneinfo/Europe/Berlin ]] || missing+=(tzdata)
}

# Goes on either way: the game makes do with another Japanese font and without OpenGL, and says so itself when it cannot.
install_missing() {
  ((${#missing[@]})) || return 0
  local as_root=()
  ((EUID == 0)) || as_root=(sudo)
  if command -v apt-get >/dev/null && command -v "${as_root[0]:-env}" >/dev/null; then
    echo "Installing what is missing: ${missing[*]}" >&2
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq)
    "${apt[@]}" update >&2 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >&2 && installed+=("${missing[@]}") && missing=() && return 0
  fi
  echo "Please install these (Debian's names): ${missing[*]}" >&2
  missing=()
}

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Builds a project in Release, showing the compiler's output only when it fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

# What the game is built from: its code, its content, the content builder, and the versions of the packages they use.
game_sources=(src content tools/ContentBuilder Directory.Build.props Directory.Packages.props Korvan.slnx)

# Whether the stamp of the last build is newer than every file that the game is built from, under the folder given.
is_built_since() {
  [[ -f $2 ]] && [[ -z $(cd "$1" && find "${game_sources[@]}" -newer "$2" -print -quit) ]]
}

# Builds a project and then stamps the moment the build began, so that a file changed while it ran is seen the next time.
build_and_stamp() {
  mkdir -p "$(dirname "$2")"
  touch "$2.new"
  build_quietly "$1"
  mv "$2.new" "$2"
}
