# Shared by the commands in the repository's root: system packages, build and content.
# With KELV_SKIP_BUILD=1 they run whatever was built last.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# With a heap for each decoding thread, the C library would keep tens of megabytes of freed pictures.
export MALLOC_ARENA_MAX=2

# "release" is optimised and compiled ahead of time, so that no frame waits for the JIT.
configuration=debug

# The step under way, for a failure to name: what the last line of progress said, up to its first semicolon.
step="Getting ready"
say() {
  step=${*%%;*}
  printf '==> %s\n' "$*" >&2
}

die() {
  printf '%s\n' "$*" >&2
  exit 1
}

# A command that fails where no check foresaw it ends the script, and says so; a job's own shell leaves that to the
# script that started it.
set -E
trap 'stopped $? "$BASH_COMMAND" "${BASH_SOURCE[0]##*/}" "$LINENO"' ERR
stopped() {
  [[ $BASHPID == "$$" ]] || return 0
  printf '==> %s stopped: "%s" failed with status %d (%s, line %d).\n' "$step" "$2" "$1" "$3" "$4" >&2
  printf 'If the lines above do not say why, please report it.\n' >&2
}

# Ends the script with a failed job's log and the step that failed, and a hint where the disk is full.
failed() {
  cat "$1" >&2
  if grep -q 'No space left on device' "$1"; then
    printf 'A disk is full: free some space, or point the package cache (NUGET_PACKAGES, now %s)\n' "$package_cache" >&2
    printf 'or the content cache (KELV_CONTENT_CACHE, now %s) to another disk.\n' "$content_cache" >&2
  fi
  die "==> $step failed; the lines above, kept in $1, say why."
}

[[ -n ${HOME:-} ]] || die "HOME is not set: .NET keeps its settings and packages there, so set it to a folder of yours."
package_cache=${NUGET_PACKAGES:-$HOME/.nuget/packages}
content_cache=${KELV_CONTENT_CACHE:-$root/artifacts/content-cache}

# can_write PLACE WHAT SETTING ends the script unless the place can be made and written to.
can_write() {
  local reason
  reason=$(mkdir -p "$1" 2>&1 && touch "$1/.kelv-write-check" 2>&1 && rm -f "$1/.kelv-write-check") ||
    die "$2 cannot be made or written at $1 (${reason##*: }): $3."
}

# The places a build writes to, asked once before the first build.
check_places() {
  [[ -z ${places_checked:-} ]] || return 0
  can_write "$root/artifacts" "The build's folder" "the repository's folder must be writable"
  can_write "$package_cache" "The package cache" "set NUGET_PACKAGES to a folder of your own"
  can_write "${DOTNET_CLI_HOME:-$HOME}" ".NET's settings folder" "set DOTNET_CLI_HOME (or HOME) to a folder of your own"
  # Without it, MSBuild ends with only "Unable to find the specified file".
  can_write "${TMPDIR:-/tmp}" "The temporary folder" "set TMPDIR to a folder of your own"
  places_checked=1
}

# Installs the Debian packages that are missing, or says how to.
need_packages() {
  if ! command -v dpkg-query >/dev/null; then
    command -v ffmpeg >/dev/null || die "Please install ffmpeg and a Japanese font (on Debian: $*)."
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local advice="Please install them as root: apt-get install ${missing[*]}"
  say "Installing ${missing[*]}"
  if ((EUID != 0)); then
    command -v sudo >/dev/null || die "$advice (sudo is not installed, and this is not root)"
    sudo -n true 2>/dev/null || { [[ -t 0 ]] && sudo -v; } ||
      die "$advice (sudo asks for a password, and there is no terminal)"
    as_root=(sudo)
  fi
  "${as_root[@]}" apt-get update -qq </dev/null >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y -qq --no-install-recommends "${missing[@]}" </dev/null >&2 || die "$advice"
}

base_packages=(ffmpeg libfontconfig1 fonts-mplus fonts-noto-cjk)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2)

# Whether nothing in the given places has been changed, added or removed since the stamp was made.
is_current() {
  local stamp=$1
  shift
  [[ -e $stamp && -z $(cd "$root" && find "$@" -newer "$stamp" -print -quit) ]]
}

run_dotnet() {
  command -v dotnet >/dev/null || die "Please install the .NET 10 SDK: https://dotnet.microsoft.com/download"
  local log status=0
  log=$(mktemp "$root/artifacts/dotnet.XXXXXX.log")
  dotnet "$@" -v minimal -clp:NoSummary </dev/null >"$log" 2>&1 &
  show_progress $! "$log"
  wait $! || status=$?
  ((status == 0)) || failed "$log"
  rm -f "$log"
}

# While a job runs, says how long it has taken, what it has built and what the package cache has downloaded, and how
# the content goes while it is made beside it: on a terminal one line redrawn, in a log a line every five seconds.
show_progress() {
  local job=$1 log=$2 cache=$package_cache
  local started=$SECONDS before now line built
  # A cache that does not exist yet measures as nothing: du fails there, and under pipefail that would end the script.
  before=$(du -sm "$cache" 2>/dev/null | cut -f1) || before=0
  while kill -0 "$job" 2>/dev/null; do
    sleep 1
    [[ -t 2 ]] || (((SECONDS - started) % 5 == 0)) || continue
    line=$(printf '%4d s' $((SECONDS - started)))
    [[ $log != /dev/null ]] || line=
    built=$(sed -nE 's/^ *([A-Za-z.]+) -> .*/\1/p' "$log" 2>/dev/null | sort -u | paste -sd ' ' -)
    [[ -z $built ]] || line+=", built $built"
    now=$(du -sm "$cache" 2>/dev/null | cut -f1) || now=0
    ((${now:-0} <= ${before:-0})) || line+=", $((now - before)) MB of packages downloaded"
    [[ -z ${content_job:-} ]] || line+="${line:+; }$(tail -n 1 "$content_log" 2>/dev/null)"
    if [[ -t 2 ]]; then
      printf '\r\033[K    %s' "${line:0:$(($(tput cols 2>/dev/null || echo 120) - 5))}" >&2
    else
      printf '    %s\n' "$line" >&2
    fi
  done
  [[ ! -t 2 ]] || printf '\r\033[K' >&2
}

compile() {
  [[ -z ${KELV_SKIP_BUILD:-} ]] || return 0
  step="Building $1"
  if [[ $configuration == debug ]]; then
    [[ -d $root/artifacts/obj ]] || say "Restoring and building for the first time; this takes a few minutes"
    check_places
    run_dotnet build "$root/$1"
    return
  fi

  # Asking MSBuild takes seconds even when it has nothing to do.
  local stamp=$(program "${1##*/}").stamp action=publish sources=(src tools content/web Directory.*.props)
  # A solution holds the tests, which are built optimised but not published.
  [[ $1 != *.slnx ]] || stamp=$root/artifacts/bin/${1%.slnx}.release.stamp action=build sources+=(tests)
  ! is_current "$stamp" "${sources[@]}" || return 0
  say "Building $1$([[ -e $stamp ]] || printf '; the first time, this downloads packages and takes a few minutes')"
  check_places
  mkdir -p "${stamp%/*}"
  touch "$stamp.next"
  run_dotnet "$action" "$root/$1" -c Release
  mv "$stamp.next" "$stamp"
}

# build "PROJECT..." [PACKAGE...] makes projects or the solution, and the content, ready to run. The programs in
# $published_beside, which the solution named before them builds, are published in the background, side by side, as
# the content is finished: wait for each with `published PROGRAM` before running it.
build() {
  [[ -z ${KELV_SKIP_BUILD:-} ]] || return 0
  local projects=$1 project
  shift
  need_packages "${base_packages[@]}" "$@"

  # The content takes longest, so it is made while the rest of the code is built.
  compile src/Kelv.Content
  make_content
  for project in $projects; do
    [[ $configuration == release ]] || say "Building $project"
    compile "$project"
  done
  for project in ${published_beside[@]+"${published_beside[@]}"}; do
    publish_beside "$project"
  done
  if [[ -n ${content_job:-} ]]; then
    ! kill -0 "$content_job" 2>/dev/null || say "Building the content"
    show_progress "$content_job" /dev/null
    wait "$content_job" || failed "$content_log"
    trap - EXIT
    tail -n 1 "$content_log" >&2
    touch "$content_stamp"
    content_job=
  fi
}

# Compiling a program ahead of time goes through its assemblies one after another on one core, for half a minute. The
# solution has built them already, so each program is published without building, beside the others and the content.
declare -A publish_jobs=()
publish_beside() {
  local name=${1##*/} stamp
  stamp=$(program "$name").stamp
  ! is_current "$stamp" src tools content/web Directory.*.props || return 0
  say "Publishing $1 in the background"
  mkdir -p "${stamp%/*}"
  touch "$stamp.next"
  dotnet publish "$root/$1" -c Release --no-build -v minimal -clp:NoSummary </dev/null >"$root/artifacts/$name.publish.log" 2>&1 &
  publish_jobs[$name]=$!
}

# Waits for a program that build published in the background, if it did.
published() {
  local name=${1##*/} stamp
  [[ -n ${publish_jobs[$name]:-} ]] || return 0
  stamp=$(program "$name").stamp
  ! kill -0 "${publish_jobs[$name]}" 2>/dev/null || say "Waiting for $1 to be published"
  wait "${publish_jobs[$name]}" || failed "$root/artifacts/$name.publish.log"
  unset "publish_jobs[$name]"
  mv "$stamp.next" "$stamp"
}

# Starts the content build in the background, unless the content was made since its sources and builder last changed.
make_content() {
  local builder
  builder=$(program Kelv.Content)
  content_stamp=$root/artifacts/content/stamp content_job=
  local made=${content_stamp%/*}
  [[ ! -d $made/packaged || ! -d $made/catalog ]] || ! is_current "$content_stamp" content "${builder%/*}" || return 0
  content_log=$root/artifacts/content.log
  can_write "$content_cache" "The content cache" "set KELV_CONTENT_CACHE to a folder of your own"
  dotnet "$builder" </dev/null >"$content_log" 2>&1 &
  content_job=$!
  trap 'kill "$content_job" 2>/dev/null || true' EXIT
}

# The built program of a project.
program() {
  local kind=bin
  [[ $configuration == debug ]] || kind=publish
  printf '%s' "$root/artifacts/$kind/$1/$configuration/$1.dll"
}

# answer_usage PROJECT [ARGUMENT...] ends with the help text or a mistake's one line, before any long set-up.
answer_usage() {
  local project=$1 usage
  shift
  compile "$project"
  # A mistake in the arguments is the program's to tell, in its one line.
  usage=$(dotnet "$(program "${project##*/}")" "$@" --help) || exit
  [[ " $* " == *" --help "* || " $* " == *" -h "* ]] || return 0
  printf '%s\n' "$usage"
  exit 0
}
